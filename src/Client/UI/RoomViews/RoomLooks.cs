using System.Reflection;
using Vantrel.Framework;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Registries;

namespace Vantrel.UI.RoomViews;

/// <summary>What the client shows of each type of room, as the type's view marks it.</summary>
public static class RoomLooks
{
    static readonly KindRegistry Views = KindRegistry.Of<ShowsRoomAttribute>(
        typeof(RoomLooks).Assembly,
        typeof(string),
        []
    );

    public static KindRegistry Registry => Views;

    /// <summary>How the screens show the type: its view's mark, or an ordinary room's look where it has no view.</summary>
    public static ShowsRoomAttribute Of(RoomHiddenType type) =>
        Views.MarkOf<ShowsRoomAttribute>(type) ?? new ShowsRoomAttribute(type);

    /// <summary>What the map's help says of the type; a type that no view shows is out of range.</summary>
    public static string DescriptionOf(RoomHiddenType type) =>
        Views.MarkOf<ShowsRoomAttribute>(type) is { } mark
            ? string.IsNullOrEmpty(mark.Description)
                ? ""
                : Local.Format(mark.Description)
            : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    /// <summary>The music of the room as it now plays; the act's own where its type has no view.</summary>
    public static string MusicOf(Room room) =>
        Views.Named(room.ActivatedType) is { } music
            ? (string)music.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [room], null)!
            : ActMusic(room);

    public static string ActMusic(Room room) => $"Act{room.StageBase.Act}BGM";
}
