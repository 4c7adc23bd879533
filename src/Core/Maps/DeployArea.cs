namespace Vantrel.Maps;

/// <summary>A side of the battle map. The player deploys on the left, the enemy on the right.</summary>
public enum DeployArea
{
    Left,
    Right,
    Inner,
    Outer,
}
