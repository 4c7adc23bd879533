namespace Vantrel.Model.Data.World;

/// <summary>The part of the world that a server serves.</summary>
public enum Region
{
    Asia,
    Korea,
    Japan,
    Taiwan,
    China,
    Europe,
    America,
}
