using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data;

/// <summary>The player's state in the defense mode. The client sees the unsynced members only at login.</summary>
public sealed class Defense : ObjectPayloader<Defense>
{
    /// <summary>The stage entered last.</summary>
    public int StageNumber
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>How many more stage rewards an advertisement may double.</summary>
    public int RewardDoubleCount
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public bool RewardedWithAd
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public DateTime LastEnergyFillTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    /// <summary>
    /// Whether a match was entered and not completed, and when: the server's own check of a reported match. No
    /// bundle carries them and the client never reads them.
    /// </summary>
    public bool GameStarted { get; set; }

    /// <inheritdoc cref="GameStarted"/>
    public DateTime GameStartedTime { get; set; }
    public int LastStage { get; set; }
    public int LastWave { get; set; }
    public ListPayloader<DefenseStage> Stages { get; set; } = new();

    /// <summary>The level of each aura, by key.</summary>
    public DictionaryPayloader<string, int> Auras { get; set; } = new();

    /// <summary>The amount of each aura ever received, by key.</summary>
    public Dictionary<string, long> TotalAuraCount { get; set; } = [];
    public ListPayloader<string> MythHeroes { get; set; } = new();
}
