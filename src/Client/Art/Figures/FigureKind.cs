namespace Vantrel.Art.Figures;

/// <summary>What a figure is in the game, which decides the skins and portraits that it gets.</summary>
public enum FigureKind
{
    Hero,
    Monster,

    /// <summary>A stage, act or world boss. Its elite look adds no crown.</summary>
    Boss,
    Summon,

    /// <summary>A merchant or another speaker who never fights.</summary>
    Speaker,
    Core,
    Projectile,
}
