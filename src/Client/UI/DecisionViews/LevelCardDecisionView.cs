/*
 * Offers level-up cards after a battle and takes the ones the player taps. ShowOffer makes one
 * cell for each product and lights up those the automatic choice would take, a tap goes through
 * ChooseItemIndex to the inherited Pick, and purchased equipment is logged when the decision is
 * being closed.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The reward of a won battle. What the countdown would take shines.</summary>
public sealed class LevelCardDecisionView : CardDecisionView<LevelCardDecision>
{
    /// <summary>
    /// Filled in product order, so a product's index also finds its cell. ChooseItemIndex depends
    /// on this.
    /// </summary>
    readonly List<StoreProductView> storeProductViews = [];

    protected override string Title => Local.Format("영웅을 강화하세요");

    public static LevelCardDecisionView Push(
        SceneObject parent,
        string roomKey,
        LevelCardDecision levelCardDecision,
        Action popAction
    ) => Push<LevelCardDecisionView>(parent, roomKey, popAction, view => view.Decision = levelCardDecision);

    [ShowsDecision]
    static void Show(LevelCardDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room.Key, decision, next);

    public void ChooseItemIndex(int index)
    {
        if (IsAnswered || !Decision.StoreProducts[index].CanBuyItem(Client.Game))
            return;

        // The cell is switched off before the pick is sent, so a second tap cannot pick the same
        // card again.
        storeProductViews[index].Interactable = false;
        Pick(index);
    }

    protected override void ShowOffer()
    {
        // The automatic choice may name more cards than can be taken. With indexes 2, 0, 1 and a
        // limit of 1, only card 2 shines.
        var suggested = Decision.GetAutoChoiceIndexes().Take(Decision.LimitCount).ToList();
        foreach (var (index, product) in Decision.StoreProducts.Index())
        {
            var cell = StoreProductView.Create(product, itemsPanel, isVerticalMode: true, () => ChooseItemIndex(index));
            cell.SetShiny(suggested.Contains(index));
            storeProductViews.Add(cell);
        }
    }

    protected override void OnDeciding()
    {
        foreach (var product in Decision.StoreProducts)
        {
            // Sold out is what marks a card as taken here, so equipment that was passed over is
            // not logged.
            if (product is { IsSoldOut: true, SaleItem: Equip equip })
                Client.Instance.LogEventWithEquip("LevelCardEquip", equip);
        }
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(LevelCardDecisionView view) =>
        view.Sheet(Ui.Row().Centered().Gap(Sizes.WideGap).Into(out view.itemsPanel));
}
