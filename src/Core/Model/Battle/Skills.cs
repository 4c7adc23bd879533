using Vantrel.Model.Base;

namespace Vantrel.Model.Battle;

/// <summary>Skill lookups for codes that may be empty or unknown, either of which means no skill.</summary>
internal static class Skills
{
    public static SkillBase? Find(string? code) => DataBase.Instance.SkillBases.GetValueOrDefault(code ?? "");

    public static IEnumerable<string> BoardCodes(string? code) => Find(code)?.NodeBoardCodes ?? [];
}
