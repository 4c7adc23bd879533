/*
 * Shows recorded rooms as rows, either discoveries or battles, depending on the flag given to
 * Push. ReInitializeViewList rebuilds everything from the shared RecordedRooms, while a listener
 * adds single rooms as they arrive. Both go through CreateRoomView, which asks Admits whether the
 * room belongs, and both then call ShowEmptyNote. The filter object belongs to the caller, which
 * must call ReInitializeViewList after changing it, since nothing here watches it.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.JournalViews;

/// <summary>The recorded events or the recorded battles, newest first.</summary>
public sealed class JournalRecordedRoomListPanel : ComponentView
{
    /// <summary>
    /// Holds rows in the order they were created, which is the reverse of the order on screen. It
    /// must be cleared whenever the scroll content is released, because the duplicate check and the
    /// empty note rely on it.
    /// </summary>
    readonly List<JournalRecordedRoomView> roomViews = [];

    ScrollView scroll = null!;
    SceneObject emptyNote = null!;
    Label exceptionText = null!;
    TutorialController tutorialController = null!;
    JournalSearchFilterPanel.SearchOption searchOption = null!;
    bool isDiscoveryRecordedRoom;

    static DictionaryPayloader<string, Room> RecordedRooms => Client.Game.Dungeon.RecordedRooms;

    public static JournalRecordedRoomListPanel Push(
        SceneObject parent,
        bool isDiscoveryRecordedRoom,
        JournalSearchFilterPanel.SearchOption searchOption
    ) =>
        ViewStacker.PushView<JournalRecordedRoomListPanel>(
            parent,
            view => (view.isDiscoveryRecordedRoom, view.searchOption) = (isDiscoveryRecordedRoom, searchOption)
        );

    public void ReInitializeViewList()
    {
        Assets.ReleaseChildren(scroll.Content);
        roomViews.Clear();
        scroll.ScrollToStart();
        // Ascending order gives newest first because each row is moved to the top as it is made:
        // rooms opened at 9, 10 and 11 o'clock end up as 11, 10, 9.
        foreach (var room in RecordedRooms.Values.OrderBy(room => room.OpenTime))
            CreateRoomView(room);
        ShowEmptyNote();
    }

    /// <summary>Puts a room on top of the list, if it belongs there.</summary>
    public void CreateRoomView(Room recordedRoom)
    {
        if (!Admits(recordedRoom))
            return;

        var row = JournalRecordedRoomView.Create(scroll.Content, recordedRoom);
        // Rooms that arrive later also land on top, without sorting the list again.
        row.Object.MoveToFirst();
        roomViews.Add(row);
    }

    protected override void OnInitializeView()
    {
        ReInitializeViewList();
        tutorialController.Reinitialize(null);
    }

    protected override void OnActiveView(bool active) =>
        RecordedRooms.SetListener(
            this,
            active,
            change =>
            {
                // Skips changes that carry no room, and rooms that already have a row, which would
                // otherwise appear twice.
                if (change.NewValue is not { } room || roomViews.Exists(row => row.EqualsRoom(room)))
                    return;
                CreateRoomView(room);
                ShowEmptyNote();
            }
        );

    const string KeptBattles =
        "던전의 액트 보스와 PVP 전투는 승리한 뒤에, 다른 모드의 전투는 시작할 때 이곳에 남습니다. 일반 전투는 남지 않습니다.";

    /// <summary>
    /// Sorts a room into one of the two lists. A room whose root is not a scenario counts as a
    /// battle, except a guild war defence, which neither list takes.
    /// </summary>
    bool Admits(Room room)
    {
        if (room.RootDecision is not ScenarioDecision scenario)
            return !isDiscoveryRecordedRoom && room.HiddenType != RoomHiddenType.GuildWarDefense;

        // A discovery must pass both filters: its state and its group. With completed events
        // switched off, a cleared room is left out even if its group is selected, and an empty
        // NpcCodes admits none.
        return isDiscoveryRecordedRoom
            && (room.IsCleared ? searchOption.IsActiveCompleteEvent : searchOption.IsActiveInCompleteEvent)
            && searchOption.NpcCodes.Contains(scenario.DecisionBase.Group);
    }

    void ShowEmptyNote()
    {
        emptyNote.SetActive(roomViews.Count == 0);
        // The count covers all recorded rooms before filtering. Zero therefore means nothing was
        // recorded, while any other count under an empty discovery list means that no room was
        // admitted.
        exceptionText.Text = (isDiscoveryRecordedRoom, RecordedRooms.Count) switch
        {
            // Ordinary fights never reach the journal, so the empty page says which ones do.
            (false, _) => $"{Local.Format("기록된 전투 일지가 없습니다.")}\n{Local.Format(KeptBattles)}",
            (_, 0) => Local.Format("기록된 일지가 없습니다."),
            _ => Local.Format("선택한 조건의 일지를 찾지 못했습니다."),
        };
    }

    /// <summary>
    /// The note is captured twice, once as the object to show or hide and once as the label whose
    /// text ShowEmptyNote writes.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalRecordedRoomListPanel view) =>
        Kit.List(
                Ui.Column().Hollowed(),
                Kit.EmptyNote("", Glyph.BookOpenPageVariant).Into(out view.emptyNote).Into(out view.exceptionText)
            )
            .Into(out view.scroll)
            .Holding(Lessons.Journal().Into(out view.tutorialController));
}
