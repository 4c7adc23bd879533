using Newtonsoft.Json;

namespace Vantrel.Model.Data.GuildRecords;

/// <summary>One guild's side of a guild war.</summary>
public sealed class GuildWar
{
    public const int DefenseScore = 50;
    public const int BuildingScore = 500;
    public const int HallScore = 2000;

    /// <summary>A lead of this many points is a great win, and the same behind a great defeat.</summary>
    public const int GreatMargin = 4000;

    public int Season { get; set; }
    public GuildWarState State { get; set; }
    public string GuildId { get; set; } = string.Empty;
    public string GuildName { get; set; } = string.Empty;
    public int EmblemMark { get; set; }
    public int EmblemFrame { get; set; }
    public long Rank { get; set; }
    public string OpponentGuildId { get; set; } = string.Empty;

    /// <summary>Whether the guild lost its market in the previous war.</summary>
    public bool PreviousMarketCorrupted { get; set; }

    public List<GuildWarBuilding> Buildings { get; set; } =
    [
        new() { Type = GuildWarBuildingType.Gate },
        new() { Type = GuildWarBuildingType.Center },
        new() { Type = GuildWarBuildingType.Logistics },
        new() { Type = GuildWarBuildingType.Market },
        new() { Type = GuildWarBuildingType.Hall },
    ];

    public LogisticsBuffs LogisticsBuffs { get; set; } = new();

    /// <summary><see cref="Buildings"/> as text; writing an empty text changes nothing.</summary>
    [JsonIgnore]
    public string BuildingsJson
    {
        get => DataBase.SerializeToJson(Buildings);
        set =>
            Buildings = string.IsNullOrEmpty(value)
                ? Buildings
                : DataBase.DeserializeFromJson<List<GuildWarBuilding>>(value);
    }

    /// <summary><see cref="LogisticsBuffs"/> as text; writing an empty text changes nothing.</summary>
    [JsonIgnore]
    public string LogisticsBuffsJson
    {
        get => DataBase.SerializeToJson(LogisticsBuffs);
        set =>
            LogisticsBuffs = string.IsNullOrEmpty(value)
                ? LogisticsBuffs
                : DataBase.DeserializeFromJson<LogisticsBuffs>(value);
    }

    /// <summary>The points for destroying a building of the type, beside those for its defences.</summary>
    public static int ScoreOf(GuildWarBuildingType type) =>
        type switch
        {
            GuildWarBuildingType.Hall => HallScore,
            _ when Enum.IsDefined(type) => BuildingScore,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// The outcome for a side that scored this against that, from the great win (0) through the win, the draw and
    /// the defeat to the great defeat (4).
    /// </summary>
    public static int GetOutcome(long score, long opponentScore) =>
        (score - opponentScore) switch
        {
            >= GreatMargin => 0,
            >= 1 => 1,
            0 => 2,
            > -GreatMargin => 3,
            _ => 4,
        };

    /// <summary>What the attackers have scored against this side.</summary>
    public int GetScoreAgainst() =>
        Buildings.Sum(building =>
            (DefenseScore * (GuildWarBuilding.MaxDefenseCount - building.DefenseCount))
            + (building.DefenseCount == 0 ? ScoreOf(building.Type) : 0)
        );

    /// <summary>Logistics buffs count only while the side's logistics building stands.</summary>
    public bool IsLogisticsStanding() =>
        Buildings.Find(building => building.Type == GuildWarBuildingType.Logistics) is not { DefenseCount: 0 };

    /// <summary>The shields that a building has left: none once logistics has fallen.</summary>
    public int GetShieldsLeft(GuildWarBuildingType type) =>
        IsLogisticsStanding()
            ? LogisticsBuffs.GetShieldCount(type)
                - Buildings.First(building => building.Type == type).ShieldConsumeCount
            : 0;

    /// <summary>
    /// A copy of the side and of each of its buildings, to be changed while the original stays as it was. The teams
    /// and the logistics buffs are shared with the original: a change gives a building or the side new ones and never
    /// alters those in place.
    /// </summary>
    public GuildWar CopyForChange()
    {
        var copy = (GuildWar)MemberwiseClone();
        copy.Buildings = Buildings.ConvertAll(building => building.CopyForChange());
        return copy;
    }

    /// <summary>Readies the buildings for a new war.</summary>
    public GuildWar Reset()
    {
        Buildings.ForEach(building => building.Reset());
        return this;
    }
}
