/*
 * Shows one package of a chain at a time, chosen by the tab field. Initialization selects the
 * first step in stock; after that a tab click or a purchase can move the field, and both end in
 * the same update, as does a change of the market products. The update fills the shared body with
 * the chosen product and binds the purchase button to it anew.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>A chain of packages bought one step after the other, with a tab for each step.</summary>
public sealed partial class MarketBannerStepUpView : ComponentView
{
    const string StepColor = "#ffae00";
    const int StepTitleSize = 67;

    /// <summary>
    /// One worth for each tab. A tab beyond the list leaves the former text standing.
    /// </summary>
    static readonly string[] StepValues = ["x13", "x18", "x24"];

    Label titleText = null!;
    Label valueText = null!;
    Label valueWordText = null!;
    Label[] itemTexts = [];
    Label[] tabTexts = [];
    SceneObject[] itemContentTransforms = [];
    PurchaseButtonView purchaseButtonView = null!;
    Toggle[] toggles = [];
    SceneObject lockObject = null!;
    Image bg = null!;
    int tab;
    MarketProductCode[] marketProductCodes = [];
    /// <summary>
    /// Kept so that deactivation takes the listener off the game it was added to, even if
    /// Client.Game is another one by then.
    /// </summary>
    Game? heardGame;

    public int Tab => tab;

    public static MarketBannerStepUpView Create(SceneObject parent, MarketProductCode[] marketProductCodes) =>
        CreateView<MarketBannerStepUpView>(
            TemplatePath.UI,
            parent,
            view => (view.tab, view.marketProductCodes) = (0, marketProductCodes)
        );

    public void SetPackageItemText(Label packageItemText, IItem item)
    {
        // Without a line from Describe, the label keeps its text.
        if (PackageItemText.Describe(item, PackageItemText.StepUpHighlight, null, showsSkin: false) is { } line)
            packageItemText.Text = line;
    }

    protected override void OnCreateView()
    {
        valueWordText.Text = Local.Format("가치");
        foreach (var (index, toggle) in toggles.Index())
            toggle.Changed.SetListener(isOn =>
            {
                // The tab that is switched off reports a change too; only the one switched on may
                // set the step.
                if (!isOn)
                    return;
                tab = index;
                UpdateView();
            });
    }

    protected override void OnInitializeView()
    {
        var products = Client.Game.MarketProducts;
        // With stocks of 0, 1 and 1 this gives index 1, the step to buy next. With nothing in
        // stock it gives -1 and the tab stays as it was.
        var inStock = Array.FindIndex(
            marketProductCodes,
            code => products.TryGetValue(code, out var product) && product.Count > Fixed.Zero
        );
        if (inStock >= 0)
            tab = inStock;
        // Two labels belong to each tab, so indexes 0 and 1 read step 1, and 4 and 5 read step 3.
        foreach (var (index, text) in tabTexts.Index())
            text.Text = Local.Format("{0}단계", index / 2 + 1);
        foreach (var (index, toggle) in toggles.Index())
            toggle.Object.SetActive(index < marketProductCodes.Length);
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.MarketProducts.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var products = Client.Game.MarketProducts;
        // A tab without a product, or a product the game does not list, leaves the banner as it
        // is.
        if (tab >= marketProductCodes.Length || !products.TryGetValue(marketProductCodes[tab], out var product))
            return;

        toggles[tab].IsOn = true;
        var record = product.ProductBase;
        // Count is the stock left, so a previous step with 1 left has not been bought and locks
        // this one, while 0 opens it. A previous step that is not listed locks it as well.
        lockObject.SetActive(
            record.IsStepUpProduct
                && (!products.TryGetValue(record.PreviousStepCode, out var previous) || previous.Count >= Fixed.One)
        );
        // The slots serve all steps, so the icons of the step shown before have to go first.
        foreach (var slot in itemContentTransforms)
            Assets.ReleaseChildren(slot);
        if (tab < StepValues.Length)
            valueText.Text = StepValues[tab];
        var step = Local.Format("스텝업{0}", tab + 1).AddColorTag(StepColor).AddSizeTag(StepTitleSize);
        titleText.Text = $"{Local.Localize(record.Title)} {step}";
        bg.Sprite = Assets.GetSprite(PreloadAtlas.Item, product.Key);

        PackageItemText.ShowItems(
            itemContentTransforms,
            itemTexts,
            record.SaleItems,
            PackageItemText.CreateIcon,
            (i, item) => SetPackageItemText(itemTexts[i], item)
        );

        // Bound anew on each update, because the one button must sell whichever step is showing.
        purchaseButtonView.Reinitialize(product, OnPurchased);
    }

    void OnPurchased()
    {
        // Buying the first of three steps moves on to the second. After the last step the tab
        // stays and only the content is refreshed.
        if (tab < marketProductCodes.Length - 1)
        {
            tab++;
            toggles[tab].IsOn = true;
        }
        UpdateView();
    }
}
