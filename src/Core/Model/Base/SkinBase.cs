namespace Vantrel.Model.Base;

/// <summary>Another look for a hero. Its code contains the hero's.</summary>
public sealed class SkinBase : CodedRecord
{
    /// <summary>Stands for a hero's default look.</summary>
    public const string NormalCode = "Normal";

    public int Order { get; init; }
    public string CodeSuffix { get; init; } = "";
    public string HeroCode { get; init; } = "";
    public string Name { get; init; } = "";
    public SkinGrade Grade { get; init; }
    public DateTime FreeEndTime { get; init; }
    public DateTime PaidEndTime { get; init; }

    /// <summary>The resource code of a look.</summary>
    public static string GetFullCode(string? skinCode, string heroCode) =>
        skinCode is null or "" or NormalCode ? heroCode : skinCode;

    /// <summary>The name of a look without the hero's code.</summary>
    public static string GetShortCode(string? skinCode, string heroCode) =>
        skinCode is null or "" or NormalCode ? NormalCode : skinCode.Replace(heroCode, "");

    public string GetFullCode() => GetFullCode(Code, HeroCode);

    public string GetShortCode() => GetShortCode(Code, HeroCode);

    public bool IsForFree() => Clock.UtcNow < FreeEndTime;

    public bool IsForPaid() => Clock.UtcNow < PaidEndTime;
}
