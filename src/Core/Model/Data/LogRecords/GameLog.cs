using Newtonsoft.Json;

namespace Vantrel.Model.Data.LogRecords;

/// <summary>The header that all kinds of log share. It comes first in their JSON.</summary>
public abstract class GameLog : IGameLog
{
    private const int HeaderOrder = -2;

    [JsonProperty(Order = HeaderOrder)]
    public string GameId { get; set; } = string.Empty;

    [JsonProperty(Order = HeaderOrder)]
    public int Dungeon { get; set; }

    [JsonProperty(Order = HeaderOrder)]
    public int Difficulty { get; set; }

    [JsonProperty(Order = HeaderOrder)]
    public int Stage { get; set; }

    [JsonProperty(Order = HeaderOrder)]
    public string RoomType { get; set; } = string.Empty;

    [JsonProperty(Order = HeaderOrder)]
    public string Method { get; set; } = string.Empty;

    /// <summary>Declared by each kind, because its place in the JSON differs between them.</summary>
    public abstract DateTime CreatedTime { get; set; }
}
