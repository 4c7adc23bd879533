using Vantrel.Model.Dungeons;
using Vantrel.UI.Registries;

namespace Vantrel.UI.RoomViews;

/// <summary>
/// Marks the static method, in the view of a type of room, that names the music a room of that type plays. It takes
/// the room and answers the track. The mark also tells what the map's help says of the type: a Korean sentence,
/// looked up when shown; one left out is shown empty.
/// </summary>
public sealed class ShowsRoomAttribute(RoomHiddenType type) : ShowsAttribute(type)
{
    public string? Description { get; init; }
}
