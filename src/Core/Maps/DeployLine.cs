namespace Vantrel.Maps;

/// <summary>The two-column lines of a side, counted from the middle of the map.</summary>
[Flags]
public enum DeployLine
{
    Front = 1,
    Mid = 2,
    Rear = 4,
    FrontMid = Front | Mid,
    MidRear = Mid | Rear,
    All = Front | Mid | Rear,
}
