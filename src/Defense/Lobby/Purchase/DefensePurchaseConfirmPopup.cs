using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Purchase;

/// <summary>
/// Asks before a product of the defense mode is bought, with what it gives (or a list the caller shows instead), and
/// buys it on OK. After OK it takes no touches until the server has answered.
/// </summary>
public sealed partial class DefensePurchaseConfirmPopup : ComponentView, IEscapable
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

    SceneObject[] itemContainers = [];
    ShadowText titleText = null!;
    ShadowText contentText = null!;
    Button cancelButton = null!;
    Button okButton = null!;
    Label cancelButtonTitle = null!;
    Label okButtonTitle = null!;
    Label costText = null!;
    SceneObject canvasGroup = null!;
    MarketProduct marketProduct;
    Action<bool>? closedAction;
    List<IItem> items = [];
    Game? heardGame;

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
    ) =>
        ViewStacker.PushView<DefensePurchaseConfirmPopup>(
            parent,
            view => (view.marketProduct, view.closedAction) = (marketProduct, closedAction)
        );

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

    public void Escape()
    {
        if (canvasGroup.AllowsInteraction)
            Cancel();
    }

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(Cancel);
        okButton.Clicked.SetListener(Buy);
    }

    protected override void OnInitializeView()
    {
        canvasGroup.AllowsInteraction = true;
        ClearSlots();
        var saleItems = marketProduct.ProductBase.SaleItems;
        for (var i = 0; i < itemContainers.Length && i < saleItems.Count; i++)
            Fill(itemContainers[i], saleItems[i]);
        titleText.Text = Local.Localize(marketProduct.ProductBase.Title);
        contentText.Text = Local.Format("구매하시겠습니까?");
        cancelButtonTitle.Text = Local.Format("취소");
    }

    void ClearSlots()
    {
        foreach (var slot in itemContainers)
        {
            Assets.ReleaseChildren(slot);
            slot.SetActive(false);
        }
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

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is null)
            return;
        heardGame.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == marketProduct.ProductBase.CostItem?.Key)
                    UpdateView();
            }
        );
        heardGame.MarketProducts.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == marketProduct.Code && change.Command == DictionaryCommand.Set)
                    marketProduct = change.NewValue;
                UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        marketProduct.GetProductPurchaseInfo(out var isPurchasable, out var title, out var cost);
        okButton.Interactable = isPurchasable;
        okButtonTitle.Text = title;
        okButtonTitle.Object.SetActive(title.Length > 0);
        costText.Text = cost;
        costText.Object.SetActive(cost.Length > 0);
    }

    void Cancel()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        closedAction?.Invoke(false);
        ViewStacker.PopView(this);
    }

    void Buy()
    {
        if (!canvasGroup.AllowsInteraction)
            return;
        canvasGroup.AllowsInteraction = false;
        var before = marketProduct;
        var from = okButton.Object.WorldPosition;
        this.Run(
            Client.GameHub.BuyMarketProduct(before.Code),
            bundle =>
            {
                // A refused purchase gives nothing, so it reports nothing and shows nothing: the popup only closes.
                var bought = WasBought(before);
                if (bought)
                    closedAction?.Invoke(true);
                ViewStacker.PopView(this);
                if (!bought)
                    return;
                if (AuraSummons.Contains(before.Code))
                    DefensePurchaseButtonView.ShowAuras(bundle);
                else if (items.Count == 0 && DefenseUICanvas.Instance is { } canvas)
                    DefenseRewardEffect.Create([.. before.ProductBase.SaleItems], canvas.PopupOverlayTransform, from);
            },
            // A purchase that failed leaves the question standing, so that the player can try again or close it.
            () => canvasGroup.AllowsInteraction = true
        );
    }

    static bool WasBought(MarketProduct before) =>
        Client.Game.MarketProducts.TryGetValue(before.Code, out var after) && after.Total > before.Total;
}
