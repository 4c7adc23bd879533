namespace Vantrel.Model.Base;

/// <summary>Where a buff comes from.</summary>
public enum BuffType
{
    Dungeon,
    GuildWar,
    Artifact,
}
