using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// A tab of the market: a fixed list of products in sections. The cells keep themselves current, so the page is built
/// again only when its unlock conditions or offers have changed since it was built.
/// </summary>
public abstract class MarketTabPanel : ComponentView
{
    Game? builtFor;
    string builtKey = "";
    ScrollView? scroll;
    bool pushedBar;

    /// <summary>The cells still to build, in page order; they come a few a frame while the page is shown.</summary>
    readonly Queue<Action> laterCells = [];

    /// <summary>Built ahead of time under a hidden market: it leaves the currency bar alone.</summary>
    internal bool IsQuiet { get; set; }

    protected static Game Game => Client.Game;

    /// <summary>
    /// What the page's choice of products depends on besides their own state: its unlock conditions and offers. The
    /// cells follow their products themselves, so a page whose key is unchanged can be shown again as it was built.
    /// </summary>
    protected virtual string BuildKey() => "";

    /// <summary>How many of the cells left for later are built in each frame.</summary>
    protected virtual int CellsPerFrame => 2;

    /// <summary>Whether every cell of the page stands; a page that builds all at once always is.</summary>
    public bool IsComplete => laterCells.Count == 0;

    /// <summary>Leaves a cell to a later frame, behind those left before it.</summary>
    protected void BuildLater(Action buildCell) => laterCells.Enqueue(buildCell);

    /// <summary>Builds the first of the cells left for later now, such as those the page's first screen shows.</summary>
    protected void BuildNow(int count)
    {
        for (; count > 0 && laterCells.TryDequeue(out var buildCell); count--)
            buildCell();
    }

    protected override void OnFrame() => BuildNow(CellsPerFrame);

    protected override void OnFinalizeView() => laterCells.Clear();

    /// <summary>Notes what the page was built from, once it is.</summary>
    public void MarkBuilt() => (builtFor, builtKey) = (Game, FullKey());

    /// <summary>Whether the page, built earlier, would be built the same way now.</summary>
    public bool IsCurrent => builtFor == Game && builtKey == FullKey();

    string FullKey() => $"{Local.LocalCode}|{BuildKey()}";

    /// <summary>Brings the page back to its top; a page already there is left alone, as that costs a layout.</summary>
    public void ScrollToTop()
    {
        scroll ??= Object.Find<ScrollView>(includeInactive: true);
        if (scroll is not null && scroll.Offset != Vector2.Zero)
            scroll.ScrollToStart();
    }

    /// <summary>The currencies that the bar shows while the tab is open.</summary>
    protected virtual BarType BarType => BarType.Normal;

    /// <summary>
    /// The product of a code, when the player's document has it. A product that could only be paid with money is
    /// never shown.
    /// </summary>
    protected static bool TryGetProduct(MarketProductCode code, out MarketProduct product) =>
        Game.MarketProducts.TryGetValue(code, out product) && !product.ProductBase.IsCashOnly();

    protected static void Create(
        IEnumerable<MarketProductCode> codes,
        SceneObject content,
        Func<SceneObject, MarketProduct, object> create
    )
    {
        foreach (var code in codes)
            if (TryGetProduct(code, out var product))
                create(content, product);
    }

    protected static IEnumerable<MarketProductCode> Range(MarketProductCode first, MarketProductCode last) =>
        Enumerable.Range((int)first, last - first + 1).Cast<MarketProductCode>();

    protected override void OnActiveView(bool active)
    {
        var bar = UICanvas.Instance.CurrencyBar;
        if (active && !IsQuiet && !pushedBar)
            bar.PushBarType(BarType);
        else if (!active && pushedBar)
            bar.PopBarType();
        else
            return;
        pushedBar = active;
    }
}
