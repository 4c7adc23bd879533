/*
 * Runs the deck screen: the deck as a row of narrow cards in order of priority, and below it the
 * player's heroes as full cards. The lower cards are created in OnInitializeView and then follow
 * their heroes by themselves, while OnUpdateView rebuilds the deck row and refreshes the count,
 * alert and synergies. A touch on a card of either list opens the tool view, of which the panel
 * keeps one at a time. Reordering is left to the drag view, whose request goes to the server; a
 * change in the priority lists then updates the panel.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>The deck in its order of priority, above every hero of the player.</summary>
public sealed partial class HeroDeckPanel : ComponentView
{
    Label inDeckText = null!;
    Button autoButton = null!;
    SceneObject deckCountAlert = null!;
    SynergyInfoCountView[] synergyInfoViews = [];
    ScrollView pileScrollRect = null!;
    ScrollView outScrollRect = null!;
    SceneObject emptyNote = null!;
    HeroDeckVerticalDragView heroDeckVerticalDragView = null!;
    /// <summary>
    /// The open tool view, if any. It lives in the overlay panel, not under this one, so this panel
    /// must release it itself.
    /// </summary>
    HeroCardToolView? cardToolView;
    /// <summary>
    /// Read from DeckKit at initialization; it decides whether the auto button shows and is passed
    /// on to the tool view.
    /// </summary>
    bool isDeckBuildingMode;

    static Game Game => Client.Game;

    public void ShowCardToolView(HeroInfo heroInfo, SceneObject cardTransform)
    {
        Assets.ReleaseInstance(cardToolView);
        cardToolView = HeroCardToolView.Create(
            UICanvas.Instance.OverlayPanel,
            heroInfo,
            cardTransform,
            isDeckBuildingMode,
            canViewDetail: true
        );
    }

    protected override void OnCreateView()
    {
        autoButton.Clicked.SetListener(() => this.Run(Client.GameHub.MakeDeckAuto()));
        // The tools stand over one card: once the list moves under them, they would point at another.
        outScrollRect.Scrolled.Add(CloseCardToolView);
        pileScrollRect.Scrolled.Add(CloseCardToolView);
    }

    void CloseCardToolView() => Assets.ReleaseInstance(cardToolView);

    protected override void OnInitializeView()
    {
        isDeckBuildingMode = DeckKit.IsBuilding;
        autoButton.SetActive(isDeckBuildingMode);
        // Cards from an earlier initialization go first, or the grid would hold the heroes twice.
        Assets.ReleaseChildren(outScrollRect.Content);
        foreach (var info in DeckKit.Heroes)
        {
            var card = HeroDeckCardView.CreateView(info, flipsCardInDeck: true, outScrollRect.Content);
            card.SetTouchedListener(() =>
            {
                // Scroll before opening the tools: scrolling closes them, and they are placed by
                // the card's position.
                ScrollIntoView(card.Object);
                ShowCardToolView(info, card.Object);
            });
        }
    }

    protected override void OnActiveView(bool active)
    {
        this.FollowDeckStates(active);
        // A change of items refreshes just the alert, which spares the deck row a rebuild.
        this.FollowItems(active, UpdateAlert);
        Game.Dungeon.HeroPriorityLists.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // Turns hero codes into hero infos and keeps their order. OfType drops codes for which no
        // info is found, so they are neither shown nor counted.
        List<HeroInfo> deck =
        [
            .. Game
                .Dungeon.GetHeroPriorityList()
                .Select(code => Game.GetHeroInfo(DungeonType.Stage, code))
                .OfType<HeroInfo>(),
        ];
        ShowDeckRow(deck);
        inDeckText.Text = DeckKit.CountText(
            deck.Count,
            Game.Dungeon.GetRequiredHeroCountToDeck(),
            Game.IsInvalidHeroDeckCount()
        );
        UpdateAlert();
        ShowSynergies();
    }

    protected override void OnFinalizeView() => Assets.ReleaseInstance(cardToolView);

    void UpdateAlert() => deckCountAlert.SetActive(Game.IsInvalidHeroDeckCount());

    void ShowDeckRow(List<HeroInfo> deck)
    {
        // A drag must end before the cards are released: the drag view holds the dragged card, and
        // its ghost is a child of this row.
        heroDeckVerticalDragView.Cancel();
        Assets.ReleaseChildren(pileScrollRect.Content);
        emptyNote.SetActive(deck.Count == 0);
        // The width at which n cards, the n - 1 gaps between them and the padding at both ends
        // just fill the viewport. With a viewport of 1210, a gap of 10 and 12 cards: 1200 / 12 -
        // 10 = 90, and 12 * 90 + 13 * 10 = 1210. Max avoids a division by zero for an empty deck.
        // FitWidth limits the result, so a long deck may still need to scroll.
        var share = (pileScrollRect.Viewport.Width - Sizes.TightGap) / Math.Max(1, deck.Count) - Sizes.TightGap;
        foreach (var info in deck)
        {
            var card = HeroDeckVerticalCardView.CreateView(info, pileScrollRect.Content);
            card.FitWidth(share);
            card.SetTouchedListener(() => ShowCardToolView(info, card.Object));
            card.DragHandlers.SetDragHandlers(heroDeckVerticalDragView);
        }
    }

    /// <summary>
    /// Counts heroes by their deck state, not by the priority list. With 4 synergies, badges 0 to 3
    /// are filled and the rest hidden.
    /// </summary>
    void ShowSynergies()
    {
        var heroBases = DeckKit.Heroes.Where(info => info.DeckState.IsInDeck()).Select(info => info.HeroBase);
        var synergies = SynergyInfo.GetSynergyInfos(heroBases).ToList();
        foreach (var (index, badge) in synergyInfoViews.Index())
        {
            badge.SetActive(index < synergies.Count);
            if (index < synergies.Count)
                badge.UpdateUI(synergies[index]);
        }
    }

    void ScrollIntoView(SceneObject card)
    {
        var window = outScrollRect.Viewport.LocalBox;
        var top = outScrollRect.Viewport.WorldToLocal(card.WorldBox.Max).Y;
        // The least scroll that brings the whole card into the window, with Y growing upward. For
        // a window from 0 to 1000 and a card 400 high, a top at 300 puts the foot at -100 and
        // gives 100; a top at 1150 gives -150; a card fully inside gives 0.
        var distance = Math.Max(0, window.Bottom - (top - card.Height)) + Math.Min(0, window.Top - top);
        // Ends any scrolling still under way, which would otherwise carry the card past its place.
        outScrollRect.Stop();
        outScrollRect.Offset += new Vector2(0, distance);
    }
}
