namespace Vantrel.Art;

/// <summary>The families of sprites that are looked up by name.</summary>
public enum PreloadAtlas
{
    Portrait,
    PortraitSquare,
    Skill,
    Synergy,
    Equip,
    Trait,
    Item,
    ScenarioArtwork,
    HeroGradeSkill,
    RoomHiddenType,
    ArenaEmblem,
    Attribute,
    GuildEmblem,
    GuildAttribute,
    GuideMissionIcon,
}
