using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tests.Support.Serving;

/// <summary>The state in which a test wants its player. Vary one with <c>with</c>.</summary>
public sealed record Account
{
    /// <summary>A nickname and nothing else: no run, no items.</summary>
    public static Account New { get; } = new();

    /// <summary>A run that has just been opened, on its first choice of heroes.</summary>
    public static Account NewRun { get; } = new() { Floor = 1 };

    /// <summary>A late-game player between runs.</summary>
    public static Account Rich { get; } = new() { IsRich = true };

    /// <summary>A late-game player before a fight on a deep floor, with a full party and a full bag.</summary>
    public static Account RichRun { get; } = Rich with { Floor = 25, Room = RoomHiddenType.Normal };

    /// <summary>Whether it has currencies, items of every kind, graded heroes and every difficulty.</summary>
    public bool IsRich { get; init; }

    /// <summary>The floor of the run; 0 for no run.</summary>
    public int Floor { get; init; }

    /// <summary>The kind of room that has just been entered; null for whatever the floor starts with.</summary>
    public RoomHiddenType? Room { get; init; }

    /// <summary>Above the first, this takes a rich account.</summary>
    public int Difficulty { get; init; } = DifficultyInfo.Normal;

    /// <summary>By default every tutorial counts as seen, so that none gets in a test's way.</summary>
    public bool HasTutorials { get; init; }

    /// <summary>Off the test zone the test calls are refused, and the menus unlock as they do for players.</summary>
    public bool IsTestZone { get; init; } = true;

    /// <summary>A last change to the stored document, made before the room is entered.</summary>
    public Action<Game>? Edit { get; init; }

    /// <summary>A beginner whose first heroes have been picked, in a room of the given kind.</summary>
    public static Account InRoom(RoomHiddenType room, int floor = 1) => new() { Floor = floor, Room = room };
}
