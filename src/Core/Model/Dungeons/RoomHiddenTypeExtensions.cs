using Vantrel.Model.Dungeons.RoomKinds;

namespace Vantrel.Model.Dungeons;

/// <summary>Display names of the room types that appear on a stage's map.</summary>
public static class RoomHiddenTypeExtensions
{
    /// <summary>The type's name in the source language; a type that no map shows is out of range.</summary>
    public static string GetTitle(this RoomHiddenType roomHiddenType) =>
        RoomKind.Of(roomHiddenType).Title
        ?? throw new ArgumentOutOfRangeException(nameof(roomHiddenType), roomHiddenType, null);
}
