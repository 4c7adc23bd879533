/*
 * Holds a stage's static data, keyed by its number alone, so two stages with the same number share
 * a key even in different acts.
 */
namespace Vantrel.Model.Base;

/// <summary>One stage of the main dungeon.</summary>
public sealed class StageBase : IKey
{
    public int Stage { get; init; }
    public int Act { get; init; }
    public string BgCode { get; init; } = "";
    public string BossBgCode { get; init; } = "";
    public int DefaultRowCount { get; init; }
    public int HardcoreRowCount { get; init; }
    public List<string> EnemyCodes { get; init; } = [];
    public string BossCode { get; init; } = "";
    public List<StageType> Types { get; init; } = [];

    public string Key => $"{Stage}";

    /// <summary>
    /// Any difficulty other than Hardcore, an unknown one included, gets the default count.
    /// </summary>
    public int GetRowCountByDifficulty(int difficulty) =>
        difficulty == DifficultyInfo.Hardcore ? HardcoreRowCount : DefaultRowCount;
}
