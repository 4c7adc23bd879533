/*
 * Holds a player's identity, difficulty and ranking as plain values behind IProfile and IRanker;
 * no setter checks its input.
 */
namespace Vantrel.Model.Data;

/// <summary>A player's public profile.</summary>
public sealed class Profile : IProfile, IRanker
{
    public string GameId { get; set; } = string.Empty;
    public string NickName { get; set; } = string.Empty;
    public string ProfileIcon { get; set; } = string.Empty;
    public int Difficult { get; set; }
    public long Rank { get; set; }
    public float RankPercent { get; set; }
}
