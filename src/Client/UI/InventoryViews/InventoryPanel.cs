/*
 * Hosts the five tabs and keeps their dots, the lock on the cores and the title up to date. While
 * active, it follows the state of the item entries and two statistics; a change calls for an
 * update, and OnUpdateView works the marks out again from the game. A choice of tab goes through
 * ChangeTab for the content and OnTabChanged for sound and title.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.InventoryViews;

/// <summary>The inventory: bag, stash, cores and the two collections.</summary>
public sealed partial class InventoryPanel : UITabView
{
    /// <summary>
    /// Positions in the order in which Tabs builds them, counted from 0.
    /// </summary>
    const int LegendaryTab = 3;
    const int SetTab = 4;
    const int CoreDifficulty = 2;
    const int CoreStage = 39;

    /// <summary>
    /// One title for each tab, in the same order; a tab without one would make OnTabChanged fail.
    /// </summary>
    static readonly string[] Titles = ["배낭", "장비 보관함", "코어 보관함", "전설 수집함", "세트 수집함"];

    readonly Game game = Client.Game;
    Label titleText = null!;
    DestructionView destructionView = null!;
    SceneObject bagFullIcon = null!;
    SceneObject stashFullIcon = null!;
    SceneObject legendCollectionIcon = null!;
    SceneObject setCollectionIcon = null!;
    Switcher coreSwitcher = null!;
    Button coreDisableButton = null!;
    bool activeDestructionView;

    /// <param name="activeDestructionView">Gives the panel a way to close, for use outside the main tabs.</param>
    public static InventoryPanel Push(SceneObject parent, bool activeDestructionView) =>
        ViewStacker.PushView<InventoryPanel>(parent, view => view.activeDestructionView = activeDestructionView);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        coreDisableButton.Clicked.SetListener(() => ToastMessageView.Show(Local.Format("던전 39층을 정복하세요!")));
    }

    protected override void OnInitializeView()
    {
        destructionView.SetActive(activeDestructionView);
        base.OnInitializeView();
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        this.FollowItems(game, active);
        this.Follow(game.Statistics, active, nameof(Statistics.UnlockedDifficult), nameof(Statistics.TopClearStage));
    }

    protected override void OnUpdateView()
    {
        bagFullIcon.SetActive(game.IsFullBag());
        stashFullIcon.SetActive(game.IsFullStash());
        legendCollectionIcon.SetActive(HasUncollected(EquipGrade.Legendary));
        setCollectionIcon.SetActive(HasUncollected(EquipGrade.Set));
        // Either is enough to lift the cover: the unlocked difficulty or the highest cleared
        // floor.
        coreSwitcher.IsOn =
            game.Statistics is { UnlockedDifficult: >= CoreDifficulty } or { TopClearStage: > CoreStage };
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        if (tabInfo != TabInfos[LegendaryTab] && tabInfo != TabInfos[SetTab])
            return base.ChangeTab(tabInfo);

        // Both collections use one view class and differ in the type passed to it, so they are
        // opened here by hand. The current view is taken off first, or the new one would be
        // stacked on top of it.
        TabViewStacker.PopView(null);
        return CollectionListView.Push(
            TabViewStacker.Transform,
            tabInfo == TabInfos[SetTab]
                ? InventoryCollectionType.SetCollectionType
                : InventoryCollectionType.LegendCollectionType
        );
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        Client.Audio.PlaySound(UISound.TabSE);
        if (tabInfo is not null)
            titleText.Text = Local.Format(Titles[TabInfos.ToList().IndexOf(tabInfo)]);
    }

    /// <summary>
    /// One collected copy settles a code. Two copies of A, one of them collected, raise no dot,
    /// while a single uncollected copy of B does.
    /// </summary>
    bool HasUncollected(EquipGrade grade) =>
        game.GetLastingEquips()
            .Where(equip => equip.Grade == grade)
            .GroupBy(equip => equip.Code)
            .Any(copies => !copies.Any(EquipCopies.IsCollected));
}
