using Vantrel.Common.Reflection;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data;

/// <summary>The account's lifetime records.</summary>
public sealed class Statistics : ObjectPayloader<Statistics>
{
    public Statistics() => UnlockedDifficult = DifficultyInfo.Normal;

    public int UnlockedDifficult
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int TopClearStage
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int TopClearTormentLevel
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int RebirthCount
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>When each tutorial step was completed.</summary>
    public DictionaryPayloader<TutorialCode, DateTime> Tutorials { get; private set; } = new();

    /// <summary>The sum of all finished runs; read only by the server, so the client's copy may lag.</summary>
    [NonAccessed]
    public DungeonStatistics DungeonStatistics { get; set; } = new();
}
