using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>Deals the cards of a hero room one by one, and hires the heroes that are tapped.</summary>
public sealed class HeroCardDecisionView : CardDecisionView<HeroCardDecision>
{
    const float DealSeconds = 0.3f;
    const float RowWidth = 1296;

    int pickedCount;

    protected override string Title => Local.Format("영웅을 고용하세요");

    public static HeroCardDecisionView Push(
        SceneObject parent,
        string roomKey,
        HeroCardDecision heroCardDecision,
        Action closeAction
    ) => Push<HeroCardDecisionView>(parent, roomKey, closeAction, view => view.Decision = heroCardDecision);

    [ShowsDecision]
    static void Show(HeroCardDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room.Key, decision, next);

    /// <summary>False, with nothing sent, when the hero cannot be hired or the picks are used up.</summary>
    public bool ChooseItemIndex(int itemIndex)
    {
        var card = Decision.StoreProducts[itemIndex].SaleItem;
        if (IsAnswered || pickedCount >= Decision.LimitCount || !Client.Game.CanAddItem(card, ItemState.Bag))
            return false;

        pickedCount++;
        Pick(itemIndex);
        return true;
    }

    /// <summary>
    /// A run with nobody to fight would end at the next room, so closing an offer with no hero in the party leaves
    /// the choice to the server, as the countdown does.
    /// </summary>
    protected override void Close()
    {
        if (pickedCount == 0 && !HasHero(Client.Game))
            PickRest();
        else
            Decide();
    }

    protected override void ShowOffer()
    {
        foreach (var (index, product) in Decision.StoreProducts.Index())
        {
            if (product is { IsSoldOut: false, SaleItem: HeroCard card })
                StartRoutine(Deal(card, index));
        }
    }

    static bool HasHero(Game game) =>
        game.GetBattleHeroInfos(DungeonType.Stage).Any()
        || game.GetItemInfos().Any(info => info.Item is HeroCard && info.HasState(ItemState.Bag));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroCardDecisionView view) => view.Sheet(Ui.Row().Centered().Into(out view.itemsPanel));

    IEnumerable<Wait> Deal(HeroCard card, int index)
    {
        var width = Math.Min(HeroCardView.Width, RowWidth / Decision.StoreProducts.Count - Sizes.Gap);
        var place = Ui.Stack().Size(width, HeroCardView.Height).SetParent(itemsPanel);
        yield return Wait.Seconds(index * DealSeconds);
        var cardView = HeroCardView.Create(card, place);
        cardView.Object.Width = width;
        yield return Wait.Seconds(Decision.StoreProducts.Count * DealSeconds);
        cardView.Push(() => ChooseItemIndex(index));
    }
}
