using Newtonsoft.Json;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Data.GuildRecords;

/// <summary>One attack in a guild war.</summary>
public sealed class GuildWarBattleLog
{
    public int Season { get; set; }
    public string GuildId { get; set; } = string.Empty;
    public string Defender { get; set; } = string.Empty;
    public string Attacker { get; set; } = string.Empty;
    public string DefenderNickname { get; set; } = string.Empty;
    public string AttackerNickname { get; set; } = string.Empty;
    public GuildWarBuildingType Building { get; set; }
    public int RemainDefenseCount { get; set; }
    public bool Win { get; set; }

    /// <summary>Whether the attack was won without a fight.</summary>
    public bool ForceWin { get; set; }
    public DateTime CreatedTime { get; set; }

    /// <summary>The room that was fought in, which is enough to replay the battle.</summary>
    public Room? Room { get; set; }

    /// <summary><see cref="Room"/> as text; writing an empty text changes nothing.</summary>
    [JsonIgnore]
    public string? RoomJson
    {
        get => Room is null ? null : DataBase.SerializeToJson(Room);
        set => Room = string.IsNullOrEmpty(value) ? Room : DataBase.DeserializeFromJson<Room>(value);
    }
}
