/*
 * Shows a list of offers as banners in a stacked dialog. Push hands over the codes, and
 * OnInitializeView picks the container by their number and creates a banner for each product
 * found. The close button and the backdrop both end in Escape, which pops the view.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;

namespace Vantrel.UI.MarketViews;

/// <summary>The offers that a tutorial has just opened. A few stand in a row; more scroll.</summary>
public sealed partial class MarketSuddenPopup : ComponentView, IEscapable
{
    /// <summary>
    /// The count at which scrolling starts: two offers use the plain column, three the scrolling
    /// one.
    /// </summary>
    const int ScrollFrom = 3;

    Label descriptionText = null!;
    SceneObject bannerContent = null!;
    SceneObject scrollRect = null!;
    SceneObject scrollRectContent = null!;
    Button closeButton = null!;
    List<MarketProductCode> marketProductCodes = [];

    public bool IsScrolling => scrollRect.IsActive;

    public static MarketSuddenPopup Push(SceneObject parent, List<MarketProductCode> marketProductCodes) =>
        ViewStacker.PushView<MarketSuddenPopup>(parent, view => view.marketProductCodes = marketProductCodes);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        descriptionText.Text = Local.Format("계정당 단 한번 구입 가능");
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        var scrolls = marketProductCodes.Count >= ScrollFrom;
        bannerContent.SetActive(!scrolls);
        scrollRect.SetActive(scrolls);
        var parent = scrolls ? scrollRectContent : bannerContent;
        // Clears banners left by an earlier initialisation, which would otherwise be repeated.
        Assets.ReleaseChildren(parent);
        foreach (var code in marketProductCodes)
            if (Client.Game.MarketProducts.TryGetValue(code, out var product))
                MarketSuddenBannerView.Create(parent, product);
    }
}
