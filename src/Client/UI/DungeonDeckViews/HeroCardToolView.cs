/*
 * Opens a popup whose card is laid exactly over the tapped one, with buttons that depend on
 * whether the hero is owned, banned or in the deck. Create takes the tapped card's box, and each
 * redraw first sets the buttons and then places the popup by that box. Buying keeps it open and
 * redraws it, while changing the deck or opening the details closes it. A press outside closes it
 * too, with exceptions in OnFrame.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Opens over a hero's card: buy the hero, move it into or out of the deck, or look at it closely.</summary>
public sealed partial class HeroCardToolView : ComponentView, IEscapable
{
    const float ScreenOverhang = 10;

    Button buyButton = null!;
    Label buyPriceText = null!;
    Button bannedButton = null!;
    Label bannedTitle = null!;
    Button deckButton = null!;
    Label deckTitle = null!;
    Button detailButton = null!;
    HeroDeckCardView overlayCardView = null!;
    HeroInfo heroInfo = null!;
    /// <summary>
    /// World box of the tapped card, read in Create; both the direction and the position of the
    /// popup are worked out from it.
    /// </summary>
    Box targetCard;
    bool isDeckBuildingMode;
    bool canViewDetail;

    static Game Game => Client.Game;

    string HeroCode => heroInfo.Hero.Code;

    bool IsInDeck => heroInfo.DeckState.IsInDeck();

    /// <summary>False for a hero whom the torment scroll bans.</summary>
    bool IsWeeklyBan =>
        Game.ServerBoard.BannedHeroes.Take(Game.Dungeon.GetDifficultyInfo().BannedHeroCount).Contains(HeroCode);

    public static HeroCardToolView Create(
        SceneObject parent,
        HeroInfo heroInfo,
        SceneObject targetCardTransform,
        bool isDeckBuildingMode,
        bool canViewDetail
    ) =>
        CreateView<HeroCardToolView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.heroInfo, view.targetCard) = (heroInfo, targetCardTransform.WorldBox);
                (view.isDeckBuildingMode, view.canViewDetail) = (isDeckBuildingMode, canViewDetail);
            }
        );

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        overlayCardView.ReplaceHero(heroInfo, flipsCardInDeck: false);
        // The overlay card lies where the tapped one was, so a second tap on the same spot closes
        // the popup.
        overlayCardView.SetTouchedListener(Escape);
        buyButton.Clicked.SetListener(AskToBuy);
        bannedButton.Clicked.SetListener(ExplainBan);
        deckButton.Clicked.SetListener(SwitchDeck);
        detailButton.Clicked.SetListener(OpenDetail);
    }

    protected override void OnInitializeView() => detailButton.SetActive(canViewDetail);

    protected override void OnUpdateView()
    {
        // Comes before the placing, because shown and hidden buttons change the height of the
        // column and with it where the card lies.
        UpdateButtons();
        var opensUpward = OpensUpward();
        if (opensUpward)
            overlayCardView.Object.MoveToLast();
        else
            overlayCardView.Object.MoveToFirst();

        // Read only after the card was moved within the column, since its place there decides how
        // far the popup has to shift.
        var card = overlayCardView.Object.WorldBox;
        // Lines up the edge facing away from the buttons. Opening upward with the target's bottom
        // at 100 and the card's at 40, the popup rises by 60 and the buttons extend above.
        var rise = opensUpward ? targetCard.Bottom - card.Bottom : targetCard.Top - card.Top;
        Object.WorldPosition += new Vector2(targetCard.Center.X - card.Center.X, rise);
        // Runs after the shift, so staying within the parent wins over an exact match with the
        // tapped card.
        Object.AlignInsideParent(-ScreenOverhang);
        Object.MoveToLast();
    }

    /// <summary>
    /// A card in the lower half of the screen gets its buttons above it: below, they would cover the buttons under
    /// the list, such as the one that enters the dungeon.
    /// </summary>
    bool OpensUpward() => Object.Parent is { } parent && targetCard.Center.Y < parent.WorldBox.Center.Y;

    protected override void OnFrame()
    {
        // Reacts only in the frame a press begins. Presses inside belong to the buttons, and while
        // a tutorial plays a press outside must not close the popup.
        if (
            !Input.PointerWentDown
            || Client.TutorialGroup.IsPlaying()
            || Object.ContainsScreenPoint(Input.PointerPosition)
        )
            return;

        // The purchase is confirmed outside this popup, which has to stay to show its outcome.
        if (SceneTree.Find<CostConfirmPopup>() is null)
            Escape();
    }

    void UpdateButtons()
    {
        var isOwned = heroInfo.Hero.IsUnlock;
        var isBanned = heroInfo.DeckState == DeckState.Banned;

        // At most one of the buy, ban and deck buttons shows. A hero not owned can only be bought,
        // even if banned; an owned one shows the ban, or else the deck button, and that only
        // between runs.
        buyButton.SetActive(!isOwned);
        buyButton.Interactable = Game.IsEnoughCurrency(Hero.HeroUnlockPrice);
        buyPriceText.Text = Hero.HeroUnlockPrice.GetCountTextWithIcon();

        bannedButton.SetActive(isOwned && isBanned);
        // A ban counts as weekly if the hero is among the first BannedHeroCount entries of the
        // server's list: with a count of 2, the third entry gets the other text.
        bannedTitle.Text = IsWeeklyBan ? Local.Format("주간\n금지 영웅") : Local.Format("고행\n금지 영웅");

        deckButton.SetActive(isOwned && !isBanned && isDeckBuildingMode);
        deckButton.Image!.Sprite = Skins.Button(IsInDeck ? Tone.Danger : Tone.Good);
        deckTitle.Text = IsInDeck ? Local.Format("제거") : Local.Format("추가");
    }

    void AskToBuy()
    {
        var name = Local.Localize(heroInfo.HeroBase.Name).AddColorTag(EquipGrade.Legendary.GetDisplayColor());
        CostConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            Local.Format("'{0}' 영웅을 구매하시겠습니까?", name),
            Hero.HeroUnlockPrice,
            isConfirmed =>
            {
                if (isConfirmed)
                    Buy();
            }
        );
    }

    void Buy()
    {
        Client.Audio.PlaySound(UISound.GetNewHeroSE);
        // Chaos of Tower heroes are unlocked under the Stage type; other types are sent as they
        // are.
        var type = heroInfo.DungeonType == DungeonType.ChaosOfTower ? DungeonType.Stage : heroInfo.DungeonType;
        this.Run(Client.GameHub.UnlockHero(type, HeroCode), UpdateView);
    }

    void ExplainBan() =>
        UICanvas.Instance.ToastBox.EnqueueMessage(
            IsWeeklyBan
                ? Local.Format("이번 주에 사용할 수 없는 영웅입니다.")
                : Local.Format("선택된 고행의 두루마리에서 사용할 수 없는 영웅입니다.")
        );

    void SwitchDeck()
    {
        // Blocks a second tap while the request runs, which could otherwise send another change.
        // It isn't enabled again, as the popup closes afterwards.
        deckButton.Interactable = false;
        this.Run(Client.GameHub.UpdateHeroDeck(heroInfo.DungeonType, HeroCode, !IsInDeck), Escape);
    }

    void OpenDetail()
    {
        var dungeon = Game.Dungeon;
        var preparer = new CombatPreparer(dungeon.Difficult, Client.Guild.GetGuildBuff(), dungeon.TormentScroll);
        HeroPanel.Push(UICanvas.Instance.DefaultStacker.Transform, heroInfo, GetHeroesToBrowse(), preparer);
        Escape();
    }

    /// <summary>
    /// Lists the heroes that the detail panel can page through: those on the same side as this one,
    /// in the deck or out of it.
    /// </summary>
    List<HeroInfo> GetHeroesToBrowse()
    {
        var isInDeck = (heroInfo.Hero.Info ?? heroInfo).DeckState.IsInDeck();
        // Outside the deck the order is empty, so IndexOf gives -1 for each hero and the stable
        // OrderBy keeps the order of Heroes. In the deck, a priority list of B, A puts B first,
        // and a hero missing from it would come ahead of both.
        var order = isInDeck ? Game.Dungeon.GetHeroPriorityList() : [];
        return
        [
            .. DeckKit
                .Heroes.Where(info => info.DeckState.IsInDeck() == isInDeck)
                .OrderBy(info => order.IndexOf(info.Hero.Code)),
        ];
    }
}
