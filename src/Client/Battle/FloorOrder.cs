namespace Vantrel.Battle;

/// <summary>The orders of what is painted on the floor, beneath the figures' shadows.</summary>
static class FloorOrder
{
    public const int Emblem = -3;
    public const int Grid = -2;
    public const int Marker = -1;
}
