using Vantrel.Model.Dungeons;
using Vantrel.UI.Registries;

namespace Vantrel.UI.RoomViews;

/// <summary>
/// Marks the static method, in the view of a type of room, that names the music a room of that type plays. It takes
/// the room and answers the track. The mark also tells how the screens show the type: what the map's help says of it
/// (a Korean sentence, looked up when shown; one left out is shown empty), and where it differs from an ordinary room.
/// </summary>
public sealed class ShowsRoomAttribute(RoomHiddenType type) : ShowsAttribute(type)
{
    public string? Description { get; init; }

    /// <summary>Drawn as a boss: a larger room on the map, whose battle hides the map's strip.</summary>
    public bool IsBoss { get; init; }

    /// <summary>A fight against another player's heroes, whose battle hides the run's map text and torment scroll.</summary>
    public bool IsDuel { get; init; }

    /// <summary>The deploy step's title, a Korean sentence; one left out asks for the heroes as in any room.</summary>
    public string? DeployTitle { get; init; }

    /// <summary>Whether the deploy step gives the long time of a fight that deserves thought.</summary>
    public bool DeploysLong { get; init; }

    /// <summary>The seconds that the field stays on a won battle before its result is shown.</summary>
    public float VictoryPause { get; init; }

    /// <summary>How the journal shows a recorded room of the type.</summary>
    public RecordedLook Recorded { get; init; }
}

/// <summary>The journal's ways to show a recorded room.</summary>
public enum RecordedLook
{
    /// <summary>By its floor, or by its scenario where it plays one.</summary>
    Floor,

    /// <summary>By the boss it met, with its rewards and the boss's result.</summary>
    Boss,

    /// <summary>By the challenger it met, with the duel's outcome.</summary>
    Duel,
}
