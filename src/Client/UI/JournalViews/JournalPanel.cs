/*
 * Runs the journal window: it switches between two room lists and the event book, keeps the
 * discovery filter and lights a badge while any recorded room is uncleared. One SearchOption
 * instance is shared with the filter dialog and the list. The dialog reports its choices to
 * ReInitializeSearchOption, which writes them into that instance and has the list rebuild from it.
 * Changes to the recorded rooms come back through listeners to UpdateView.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

/// <summary>The rooms that were kept for later, the great battles, and the book of events.</summary>
public sealed partial class JournalPanel : UITabView
{
    /// <summary>
    /// Indexed by tab position in OnTabChanged, so the order and number must match the tabs in
    /// Layout.
    /// </summary>
    static readonly string[] Titles = ["발견 일지", "전투 일지", "이벤트 도감"];

    Label titleText = null!;
    Button detailSearchButton = null!;
    SceneObject journalBadge = null!;
    JournalSearchFilterPanel.SearchOption searchOption = null!;
    /// <summary>
    /// Null while the event book is shown, so a filter result then changes the option and the
    /// button but rebuilds nothing.
    /// </summary>
    JournalRecordedRoomListPanel? listPanel;

    static DictionaryPayloader<string, Room> RecordedRooms => Client.Game.Dungeon.RecordedRooms;

    public void ReInitializeSearchOption(
        bool isActiveCompleteEvent,
        bool isActiveInCompleteEvent,
        List<string> npcCodes
    )
    {
        // The filter also closes with its scene, and then this panel is going too.
        if (this.IsDoomed())
            return;

        // The fields are changed in place because the list on screen holds this same object. A new
        // SearchOption would leave it filtering by the old one.
        searchOption.IsActiveCompleteEvent = isActiveCompleteEvent;
        searchOption.IsActiveInCompleteEvent = isActiveInCompleteEvent;
        searchOption.NpcCodes = npcCodes;
        detailSearchButton.Image!.Sprite = Skins.Button(searchOption.IsDefaultOption() ? Tone.Plain : Tone.Primary);
        listPanel?.ReInitializeViewList();
    }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        searchOption = new JournalSearchFilterPanel.SearchOption();
        detailSearchButton.Clicked.SetListener(() =>
            JournalSearchFilterPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                searchOption,
                ReInitializeSearchOption
            )
        );
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        foreach (var room in RecordedRooms.Values)
            room.SetListener(this, active, OnRecordedRoomChanged);
        RecordedRooms.SetListener(
            this,
            active,
            change =>
            {
                // The loop above reaches just the rooms known at activation, so a room recorded
                // later gets its listener here. A change without a new value still refreshes the
                // badge.
                change.NewValue?.SetListener(this, true, OnRecordedRoomChanged);
                UpdateView();
            }
        );
    }

    protected override void OnUpdateView() => journalBadge.SetActive(RecordedRooms.Values.Any(room => !room.IsCleared));

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // Two tabs have the same RootView, so the tab's identity decides which list is meant and
        // whether the filter button shows.
        var isDiscoveries = tabInfo == TabInfos[0];
        detailSearchButton.SetActive(isDiscoveries);
        listPanel = null;
        if (tabInfo?.RootView != typeof(JournalRecordedRoomListPanel))
            return base.ChangeTab(tabInfo);

        // The list is pushed here and not by the base method because it needs the discovery flag
        // and the shared filter.
        TabViewStacker.PopView(null);
        return listPanel = JournalRecordedRoomListPanel.Push(TabViewStacker.Transform, isDiscoveries, searchOption);
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        Client.Audio.PlaySound(UISound.TabSE);
        if (tabInfo is not null)
            titleText.Text = Local.Format(Titles[TabInfos.ToList().IndexOf(tabInfo)]);
    }

    void OnRecordedRoomChanged(ObjectEvent objectEvent)
    {
        // The badge depends on nothing but whether rooms are cleared, so other changes to a room
        // are ignored.
        if (objectEvent.Key == nameof(Room.ClearCount))
            UpdateView();
    }
}
