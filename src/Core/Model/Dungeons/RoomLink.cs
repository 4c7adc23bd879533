namespace Vantrel.Model.Dungeons;

/// <summary>The rooms of the next row that a room leads to.</summary>
[Flags]
public enum RoomLink
{
    None = 0,
    Straight = 1,
    Left = 2,
    Right = 4,
    LeftRight = Left | Right,
    All = Straight | Left | Right,
}
