namespace Vantrel.Engine.Figures;

/// <summary>What an animation can change of a bone.</summary>
public enum BoneChannel
{
    /// <summary>Figure units to the right.</summary>
    X,

    /// <summary>Figure units down.</summary>
    Y,

    /// <summary>Degrees clockwise.</summary>
    Turn,
    ScaleX,
    ScaleY,

    /// <summary>Opacity, which the bone's children inherit.</summary>
    Alpha,
}
