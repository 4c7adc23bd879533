/*
 * Hosts the hero and equipment tabs and guards the way into a dungeon. OnInitializeView sets up
 * what depends on the difficulty and on whether a run is open, and while active the panel redraws
 * on changes to heroes and items. FindBrokenRule is the one source for both the faded enter button
 * and the message a tap on it gives. If no rule is broken, AskToEnter asks for confirmation and
 * Enter calls the server.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Where the party of a run is put together and the run is entered. During a run it only shows the deck.</summary>
public sealed partial class DungeonDeckPanel : UITabView, IEscapable
{
    /// <summary>
    /// Opacity of the enter button while a rule is broken. It stays clickable, so that a tap can
    /// explain what is missing.
    /// </summary>
    const float RefusingAlpha = 0.5f;

    Label titleText = null!;
    SceneObject[] deckModeTitleSceneObjects = [];
    SceneObject tabBar = null!;
    SceneObject tormentScrollView = null!;
    SceneObject tormentEmptyScrollView = null!;
    Button marketButton = null!;
    Button stashButton = null!;
    Button enterButton = null!;
    SceneObject stashAlert = null!;
    SceneObject heroFullIcon = null!;
    SceneObject equipFullIcon = null!;
    TutorialController tutorialController = null!;
    /// <summary>
    /// Read once per initialization; FindBrokenRule takes the required equipment count from it, so
    /// it must be set before the first redraw.
    /// </summary>
    DifficultyInfo difficultyInfo = null!;

    static Game Game => Client.Game;

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        tutorialController.Reinitialize(() => Game.Statistics.RebirthCount == 1);
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        difficultyInfo = Game.Dungeon.GetDifficultyInfo();
        titleText.Text = Local.Localize(difficultyInfo.Title);
        // The only other tab is for equipment, which just Hardcore uses, so other difficulties
        // need no tab bar.
        tabBar.SetActive(Game.Difficult == DifficultyInfo.Hardcore);
        ShowTormentScroll();

        var isDeckBuildingMode = DeckKit.IsBuilding;
        foreach (var part in deckModeTitleSceneObjects)
            part.SetActive(isDeckBuildingMode);
        // The three buttons below sit in the footer that was just hidden, so they get no listeners
        // during a run.
        if (!isDeckBuildingMode)
            return;
        marketButton.Clicked.SetListener(() =>
            MarketPanel.Push(UICanvas.Instance.DefaultStacker.Transform, activeDestructionView: true)
        );
        stashButton.Clicked.SetListener(() => InventoryPanel.Push(UICanvas.Instance.DefaultStacker.Transform, true));
        enterButton.Clicked.SetListener(AskToEnter);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        this.FollowDeckStates(active);
        // Passes no key, so a change to any item property redraws, as do added and removed items;
        // the equipment count and the full stash both hang on them.
        this.FollowItems(active, UpdateView);
        Game.HeroInfos.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        heroFullIcon.SetActive(Game.IsInvalidHeroDeckCount());
        equipFullIcon.SetActive(Game.IsInvalidEquipDeckCount());
        stashAlert.SetActive(Game.IsFullStash());
        enterButton.Image!.Alpha = FindBrokenRule() is null ? 1 : RefusingAlpha;
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);

    static void Enter() =>
        UICanvas.Run(
            Client.GameHub.OpenDungeon(),
            bundle =>
            {
                // The server refuses without an error, for one when the Hardcore ticket is missing.
                if (bundle is not null && !DeckKit.IsBuilding)
                    Fader.ToScene(ScenePath.Dungeon).Forget();
            }
        );

    void ShowTormentScroll()
    {
        var scroll = Game.Dungeon.TormentScroll;
        var isHell = Game.Difficult == DifficultyInfo.Hell;
        // The scroll object exists even when none is chosen, so its level decides. In Hell, level
        // 0 shows the empty slot and level 3 the scroll; on other difficulties both stay hidden.
        var hasScroll = isHell && scroll.Level >= 1;
        tormentEmptyScrollView.SetActive(isHell && !hasScroll);
        tormentScrollView.SetActive(hasScroll);
        if (hasScroll)
            ItemViewFactory.Replace(scroll, tormentScrollView, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    void AskToEnter()
    {
        // Checked again at the tap, before the popup opens, so the request is never offered for a
        // deck that breaks a rule.
        if (FindBrokenRule() is { } complaint)
        {
            UICanvas.Instance.ToastBox.EnqueueMessage(complaint);
            return;
        }

        ConfirmPopup.CreateWithOkCancel(
            Local.Format("현재 구성된 덱으로 던전에 입장하시겠습니까?"),
            isConfirmed =>
            {
                if (isConfirmed)
                    Enter();
            }
        );
    }

    /// <summary>
    /// Returns the message for the first broken rule, or null when the run may be entered. The
    /// order sets what the player reads: with too few heroes and a full stash, only the hero
    /// message appears until that is put right.
    /// </summary>
    string? FindBrokenRule()
    {
        if (Game.IsInvalidHeroDeckCount())
            return Local.Format("영웅카드 {0}개로 전투덱을 구성해주세요!", Game.Dungeon.GetRequiredHeroCountToDeck());
        if (Game.IsInvalidEquipDeckCount())
            return Local.Format("장비 {0}개로 전투덱을 구성해주세요!", difficultyInfo.RequiredEquipCountToDeck);
        return Game.IsFullStash() ? Local.Format("장비 보관함이 가득찼습니다.\n필요없는 장비를 분해해주세요!") : null;
    }
}
