using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Purchase;

/// <summary>
/// Asks before a product of the defense mode is bought, with what it gives (or a list the caller shows instead), and
/// buys it on OK. After OK it takes no touches until the server has answered.
/// </summary>
public sealed partial class DefensePurchaseConfirmPopup : ProductConfirmPopup
{
    const ItemViewStyle Style = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    static readonly MarketProductCode[] AuraSummons =
    [
        MarketProductCode.defense_summon_aura1,
        MarketProductCode.defense_summon_aura2,
        MarketProductCode.defense_summon_aura3,
        MarketProductCode.defense_summon_aura2_diamond,
        MarketProductCode.defense_summon_aura3_diamond,
    ];

    ShadowText titleText = null!;
    ShadowText contentText = null!;
    List<IItem> items = [];

    public MarketProduct MarketProduct => marketProduct;
    public bool IsOkInteractable => okButton.Interactable;
    public bool TakesTouches => canvasGroup.AllowsInteraction;
    public int SlotCount => itemContainers.Length;
    public IEnumerable<SceneObject> ShownSlots => itemContainers.Where(slot => slot.IsActive);
    public IEnumerable<IItemView> ItemsShown =>
        itemContainers.SelectMany(slot => slot.FindAll<Component>().OfType<IItemView>());

    /// <param name="closedAction">Hears true after a purchase that went through, and false on cancel.</param>
    public static DefensePurchaseConfirmPopup Push(
        SceneObject parent,
        MarketProduct marketProduct,
        Action<bool>? closedAction
    ) => Push<DefensePurchaseConfirmPopup>(parent, marketProduct, closedAction);

    /// <summary>Shows these items in place of what the product holds; after the purchase no burst plays.</summary>
    public void SetCustomReward(List<IItem> items)
    {
        if (items.Count > itemContainers.Length)
            throw new ArgumentException(
                $"[DefensePurchaseConfirmPopup] {items.Count} items do not fit {itemContainers.Length} slots"
            );
        this.items = items;
        ClearSlots();
        foreach (var (i, item) in items.Index())
            Fill(itemContainers[i], item);
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        var saleItems = marketProduct.ProductBase.SaleItems;
        for (var i = 0; i < itemContainers.Length && i < saleItems.Count; i++)
            Fill(itemContainers[i], saleItems[i]);
        titleText.Text = Local.Localize(marketProduct.ProductBase.Title);
        contentText.Text = Local.Format("구매하시겠습니까?");
    }

    // Dice are shown as they are sold; anything else as the items it opens into.
    static void Fill(SceneObject slot, IItem item)
    {
        slot.SetActive(true);
        if (item is EquipDice or AuraDice)
        {
            DefenseItemView.Create(item, slot, Style);
            return;
        }
        foreach (var part in item.UnpackRewardItem(Client.Game.DefaultCaster))
            DefenseItemView.Create(part, slot, Style);
    }

    // Summoned auras are listed; anything else bursts from OK, unless the caller showed a list of its own.
    protected override void OnBought(MarketProduct before, PayloadBundle? bundle, Vector2 from)
    {
        if (AuraSummons.Contains(before.Code))
            DefensePurchaseButtonView.ShowAuras(bundle);
        else if (items.Count == 0 && DefenseUICanvas.Instance is { } canvas)
            DefenseRewardEffect.Create([.. before.ProductBase.SaleItems], canvas.PopupOverlayTransform, from);
    }
}
