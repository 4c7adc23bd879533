using Newtonsoft.Json;

namespace Vantrel.Model.Data.Guilds;

/// <summary>One guild's side of a guild war.</summary>
public sealed class GuildWar
{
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

    /// <summary>Readies the buildings for a new war.</summary>
    public GuildWar Reset()
    {
        Buildings.ForEach(building => building.Reset());
        return this;
    }
}
