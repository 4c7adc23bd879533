/*
 * Fills and refreshes one row for a recorded room. Create hands over the room, and while the row
 * is active each change to that room leads to OnUpdateView, which resets the shared parts and then
 * picks a boss, duel or event branch by the room's recorded look. The branches set portrait,
 * title, rewards and button through the same small update methods. The button either reopens the
 * room through the game hub, opens a result panel, or is disabled.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.RoomViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.JournalViews;

/// <summary>A recorded room: what it was, what it gave, and the way back into it or to its result.</summary>
public sealed partial class JournalRecordedRoomView : ComponentView
{
    Image npcImage = null!;
    Image backgroundImage = null!;
    Label titleText = null!;
    Label subtitleText = null!;
    Label recallText = null!;
    Button recallButton = null!;
    SceneObject rewardBlock = null!;
    SceneObject itemFrameTransform = null!;
    Label moreItemText = null!;
    TutorialController tutorialController = null!;
    /// <summary>
    /// Set by Create before the view is used, and not replaced by any method here.
    /// </summary>
    Room room = null!;

    static SceneObject Stack => UICanvas.Instance.DefaultStacker.Transform;

    public static JournalRecordedRoomView Create(SceneObject parent, Room room) =>
        CreateView<JournalRecordedRoomView>(TemplatePath.UI, parent, view => view.room = room);

    /// <summary>
    /// Compares the instance and not the key or content, so the list recognises just the very
    /// object it made a row for.
    /// </summary>
    public bool EqualsRoom(Room other) => ReferenceEquals(room, other);

    public void OpenRecordedRoom() => this.Run(Client.GameHub.OpenRecordedRoom(room.Key));

    /// <param name="touchAction">Null disables the button.</param>
    public void UpdateRecallButton(string title, Action? touchAction)
    {
        recallText.Text = title;
        // The layout hides the button, so a room whose branch never gets here shows none.
        recallButton.SetActive(true);
        // A null action still leaves the title readable, as for an event that is closed.
        recallButton.Interactable = touchAction is not null;
        recallButton.Clicked.SetListener(touchAction);
    }

    public void UpdateRewardItems(IReadOnlyList<IItem> items)
    {
        // An empty list hides the whole block, including an item drawn earlier, so nothing has to
        // be removed from the frame.
        rewardBlock.SetActive(items.Count > 0);
        moreItemText.SetActive(items.Count > 1);
        moreItemText.Text = $"+{items.Count}";
        // Just the first item is drawn. Battle rewards come sorted by worth from GetRewards, so
        // that is the most valuable one.
        if (items.Count > 0)
            ItemViewFactory.Replace(items[0], itemFrameTransform, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    public void SetBarDesign(bool isRoomClear)
    {
        var look = isRoomClear ? ClearedLook : OpenLook;
        (titleText.Color, subtitleText.Color) = (look.Title, look.Subtitle);
        backgroundImage.Sprite = Skins.Slab(look.Background);
        recallButton.Image!.Sprite = Skins.Button(look.Button);
    }

    protected override void OnCreateView()
    {
        // Finds the uncleared room with the latest opening time, once, when the row is created. It
        // is null if every room is cleared, and then no row matches.
        var latestOpen = Client
            .Game.Dungeon.RecordedRooms.Values.Where(recorded => !recorded.IsCleared)
            .OrderBy(recorded => recorded.OpenTime)
            .LastOrDefault();
        // The condition holds in a single row, so the lesson points at the newest open room and
        // not at each row in the list.
        tutorialController.Reinitialize(() => room == latestOpen);
    }

    /// <summary>
    /// Unlike the journal's badge, a row refreshes on any change to its room, since rewards, title
    /// and button may all depend on it.
    /// </summary>
    protected override void OnActiveView(bool active) => room.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        SetBarDesign(room.IsCleared);
        // Clears the rewards first, because several branches below return early or never set them
        // and would otherwise keep those of the previous update.
        UpdateRewardItems([]);
        subtitleText.Text = JournalViewHelper.GetElapsedTimeString(room.OpenTime);
        switch (RoomLooks.Of(room.HiddenType).Recorded)
        {
            case RecordedLook.Boss:
                ShowBossRoom();
                break;
            case RecordedLook.Duel:
                ShowHonorRoom();
                break;
            // Both conditions must hold for the event branch. A floor room that plays no scenario,
            // or whose root decision is of another type, falls to the default and shows its stage
            // title alone.
            case RecordedLook.Floor
                when RoomKind.Of(room.HiddenType).PlaysScenario && room.RootDecision is ScenarioDecision scenario:
                ShowEventRoom(scenario);
                break;
            default:
                titleText.Text = room.LocalizeStageTitle();
                break;
        }
    }

    void ShowBossRoom()
    {
        npcImage.Sprite = Scenarios.GetThumbnail(nameof(RoomHiddenType.Boss));
        // Without a battle or an enemy there is no result to open, so title, rewards and button
        // are left untouched.
        if (room.FindDecision<BattleDecision>() is not { } battle || room.RedSpawners.FirstOrDefault() is not { } boss)
            return;

        UpdateRewardItems(battle.GetRewards());
        // The name comes from monster data, so an enemy of another kind gets no new title but
        // still gets its rewards and button.
        if (boss.EntityBase is MonsterBase monster)
            SetTitle(Local.Localize(monster.Name));
        UpdateRecallButton(Local.Format("완료"), () => ActBossResultPanel.Push(Stack, room, null));
    }

    void ShowHonorRoom()
    {
        npcImage.Sprite = Scenarios.GetThumbnail(nameof(RoomHiddenType.Honor));
        // Both decisions are needed: the battle gives result and rewards, the spawn gives the
        // opponent.
        if (
            room.FindDecision<BattleDecision>() is not { } battle
            || room.FindDecision<PlayerSpawnDecision>() is not { } spawn
        )
            return;

        UpdateRewardItems(battle.GetRewards());
        // The title is rich text, so the nickname is escaped to keep any markup in it from being
        // read as tags. A missing opponent leaves the stage prefix alone.
        SetTitle(RichText.Escape(spawn.EnemyRanker?.NickName ?? ""));
        // Any result other than a victory reads as a defeat.
        var outcome =
            battle.Result == BattleResult.Victory
                ? Local.Format("승리").AddColorTag(ColorHelper.SoftGreen)
                : Local.Format("패배").AddColorTag(DefeatColor);
        UpdateRecallButton(outcome, () => HonorResultPanel.Push(Stack, room, null));
    }

    void ShowEventRoom(ScenarioDecision scenario)
    {
        npcImage.Sprite = Scenarios.GetThumbnail(scenario.DecisionBase.Group);
        SetTitle(Local.Localize(scenario.DecisionBase.Title));
        // An open event can be re-entered. A cleared one offers its result if the chosen path led
        // to a random item draw, and otherwise shows a disabled button.
        if (!room.IsCleared)
        {
            UpdateRecallButton(Local.Format("회상"), OpenRecordedRoom);
        }
        else if (scenario.GetChosenNextDecision() is RandomItemDecision draw)
        {
            // A draw without an item gives an empty list, which hides the reward block while the
            // result stays reachable.
            UpdateRewardItems(draw.ResultItem is { } item ? [item] : []);
            UpdateRecallButton(Local.Format("완료"), () => ScenarioResultPanel.Push(Stack, room));
        }
        else
        {
            UpdateRecallButton(Local.Format("닫힘"), null);
        }
    }

    void SetTitle(string name)
    {
        // The prefix takes its colour from the same scheme that SetBarDesign applies. Stage title
        // A and name B give "[A] B", with the bracketed part alone coloured.
        var prefix = $"[{room.LocalizeStageTitle()}]".AddColorTag((room.IsCleared ? ClearedLook : OpenLook).Prefix);
        titleText.Text = $"{prefix} {name}";
    }
}
