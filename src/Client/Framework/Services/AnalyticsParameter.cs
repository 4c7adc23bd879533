namespace Vantrel.Framework.Services;

/// <summary>A named text or whole number that goes with an analytics event. Write it as a pair.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public const string ValueName = "value";
    public const string IndexName = "index";

    public static implicit operator AnalyticsParameter((string Name, string Value) pair) => new(pair.Name, pair.Value);

    public static implicit operator AnalyticsParameter((string Name, long Value) pair) => new(pair.Name, pair.Value);

    public override string ToString() => $"{Name}={Value}";
}
