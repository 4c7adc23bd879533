using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Model.Data.GuildRecords;

/// <summary>One building of a guild war, with the team that defends it.</summary>
public sealed class GuildWarBuilding
{
    public const int MaxDefenseCount = 3;

    public GuildWarBuildingType Type { get; set; }

    /// <summary>The game id of the defending player; null or empty when there is none.</summary>
    public string? Defender { get; set; }
    public string? DefenderProfileIcon { get; set; }

    /// <summary>The game id of the attacking player; null or empty when there is none.</summary>
    public string? Attacker { get; set; }
    public string? AttackerProfileIcon { get; set; }
    public string? AttackerNickname { get; set; }

    /// <summary>The defeats that the building can still take.</summary>
    public int DefenseCount { get; set; } = MaxDefenseCount;
    public int ShieldConsumeCount { get; set; }
    public bool Deploying { get; set; }
    public List<HeroSpawner>? Heroes { get; set; }
    public List<MonsterSpawner>? Monsters { get; set; }
    public List<Artifact>? Artifacts { get; set; }

    /// <summary>The building with the same team, to be changed while the original stays as it was.</summary>
    internal GuildWarBuilding CopyForChange() => (GuildWarBuilding)MemberwiseClone();

    /// <summary>Repairs the building. Deployed heroes stay for the next war, and so does their player.</summary>
    internal void Reset()
    {
        DefenseCount = MaxDefenseCount;
        ShieldConsumeCount = 0;
        Attacker = string.Empty;
        Monsters?.Clear();
        Deploying = false;
        if (!string.IsNullOrEmpty(Defender) && Heroes is null or [])
            Defender = null;
    }
}
