namespace Vantrel.Model.Base;

/// <summary>How formidable an entity is.</summary>
public enum EntityRank
{
    Normal,
    Elite,
    GiantElite,
    StageBoss,
    Unique,
    Hero,
}
