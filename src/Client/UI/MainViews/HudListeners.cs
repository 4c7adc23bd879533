using Vantrel.Battle;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.UI.MainViews;

/// <summary>Ways of listening to the document that the views around the field share.</summary>
static class HudListeners
{
    /// <summary>Listens to some properties of a record.</summary>
    public static void SetPropertyListener(
        this IObjectPayloader record,
        object listener,
        bool active,
        Action changed,
        params string[] properties
    ) =>
        record.SetListener(
            listener,
            active,
            change =>
            {
                if (properties.Contains(change.Key))
                    changed();
            }
        );

    /// <summary>Listens to a dictionary and to each of its records, those that are added later included.</summary>
    public static void SetEntriesListener<TRecord>(
        this DictionaryPayloader<string, TRecord> records,
        object listener,
        bool active,
        Action changed,
        Action<ObjectEvent> recordChanged
    )
        where TRecord : IObjectPayloader
    {
        foreach (var record in records.Values)
            record.SetListener(listener, active, recordChanged);
        records.SetListener(
            listener,
            active,
            change =>
            {
                if (change is { Command: DictionaryCommand.Set, NewValue: { } added })
                    added.SetListener(listener, true, recordChanged);
                changed();
            }
        );
    }

    /// <summary>Listens to what a hero wears and to what its presets hold.</summary>
    public static void SetEquipsListener(this HeroInfo heroInfo, object listener, bool active, Action changed)
    {
        foreach (var equips in heroInfo.EquipPresets.Prepend(heroInfo.UsingEquipSet))
            equips.SetListener(listener, active, _ => changed());
    }

    /// <summary>Listens to the scores of the guide missions and to their closing offers.</summary>
    public static void SetProgressListener(this GuideMission missions, object listener, bool active, Action changed)
    {
        missions.SlotScores.SetListener(listener, active, _ => changed());
        missions.PopupItemCompleted.SetListener(listener, active, _ => changed());
    }

    /// <summary>Hears of every room that starts, and at once of the one that is running.</summary>
    public static void FollowRooms(bool active, Action<RoomDriver> roomStarted)
    {
        RoomLauncher.OnRoomChanged -= roomStarted;
        if (!active)
            return;
        RoomLauncher.OnRoomChanged += roomStarted;
        if (RoomLauncher.Existing?.GetCurrentRoomDriver() is { } running)
            roomStarted(running);
    }
}
