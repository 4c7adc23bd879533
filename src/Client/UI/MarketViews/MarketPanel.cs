using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;

namespace Vantrel.UI.MarketViews;

/// <summary>The market: four tabs of products, with a mark on the tabs that hold a free purchase.</summary>
public sealed partial class MarketPanel : UITabView
{
    static readonly string[] TabTitles = ["패키지", "보석", "아이템", "특별"];

    Label titleText = null!;
    DestructionView destructionView = null!;
    SceneObject gemBadge = null!;
    SceneObject itemBadge = null!;
    bool activeDestructionView;
    Game? heardGame;

    /// <summary>Built ahead of the first opening: nothing is heard, sent or logged until it is parked.</summary>
    bool isPreparing;

    /// <summary>
    /// The pages built while the market is open. Showing a tab again shows its page as it was, and builds it anew only
    /// when what it chose its products by has changed.
    /// </summary>
    readonly Dictionary<Type, MarketTabPanel> pages = [];

    /// <summary>
    /// A closed market is parked and opens again as it was left, as it holds many cells: its pages are built again
    /// only when what they chose their products by has changed, and each cell takes its product as it now stands.
    /// </summary>
    public override bool AllowsPooling => true;

    /// <param name="activeDestructionView">Gives the panel its tap-to-close strip.</param>
    public static MarketPanel Push(SceneObject parent, bool activeDestructionView) =>
        ViewStacker.PushView<MarketPanel>(parent, view => view.activeDestructionView = activeDestructionView);

    /// <summary>
    /// Builds a market under a hidden holder, before the player has asked for it, with no page yet. Build the pages
    /// with <see cref="PreparePage"/>, each in a frame of its own, then park it with <see cref="FinishPreparing"/>.
    /// </summary>
    internal static MarketPanel BeginPreparing(SceneObject holder) =>
        CreateView<MarketPanel>(TemplatePath.UI, holder, view => view.isPreparing = true);

    internal int TabCount => TabInfos.Count;

    /// <summary>Whether a page built is still adding its cells, a few a frame.</summary>
    internal bool IsBuildingPage => pages.Values.Any(page => !page.IsComplete);

    protected override bool SelectFirstOnInitialize => !isPreparing;

    /// <summary>Builds the page of a tab while the market is being prepared.</summary>
    internal void PreparePage(int index) => TabInfos[index].Toggle.IsOn = true;

    /// <summary>Parks the prepared market in the pool, where the first opening takes it, as it would a closed one.</summary>
    internal void FinishPreparing()
    {
        Assets.ReleaseInstance(this);
        isPreparing = false;
        foreach (var page in pages.Values)
            page.IsQuiet = false;
    }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        titleText.Text = Local.Format("상점");
        foreach (var (index, tab) in TabInfos.Index())
        foreach (var label in tab.Toggle.Object.FindAll<Label>(includeInactive: true))
            label.Text = Local.Format(TabTitles[index]);
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        destructionView.Object.SetActive(activeDestructionView);
        if (!isPreparing)
            this.Run(Client.GameHub.RechargeProduct(MarketProductCode.unlimited_ads_coupon), null);
        UpdateView();
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        heardGame = active ? Client.Game : heardGame;
        heardGame?.MarketProducts.SetListener(
            this,
            active,
            change =>
            {
                if (change.Command == DictionaryCommand.Set && change.NewValue.ProductBase.CostItem is AdsCoupon)
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        var game = Client.Game;
        var products = game.MarketProducts;
        bool HasOne(MarketProductCode code) => products[code].Count >= Fixed.One;
        gemBadge.SetActive(HasOne(MarketProductCode.moon_stone1) || HasOne(MarketProductCode.diamond1));
        var sellsForTheRun = game.Dungeon.State != DungeonState.Closed && game.Difficult != DifficultyInfo.Hardcore;
        itemBadge.SetActive(
            (HasOne(MarketProductCode.core_box_1) && sellsForTheRun)
                || HasOne(MarketProductCode.time_warp_potion1)
                || HasOne(MarketProductCode.uncommon_equip_box)
        );
    }

    /// <summary>A page kept for the next opening starts again at its top, as a page built anew would.</summary>
    protected override void OnFinalizeView()
    {
        base.OnFinalizeView();
        foreach (var page in pages.Values)
        {
            page.Object.SetActive(false);
            page.ScrollToTop();
        }
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        foreach (var page in pages.Values)
            page.Object.SetActive(false);
        if (tabInfo?.RootView is not { } type)
            return null;

        if (!isPreparing)
            Client.Instance.LogEvent("screen_view", "screen_name", type.Name);
        if (pages.TryGetValue(type, out var kept) && !kept.IsDestroyed() && kept.IsCurrent)
        {
            kept.Object.SetActive(true);
            return kept;
        }

        if (kept is not null)
            Assets.ReleaseInstance(kept);
        var built = CreateView<MarketTabPanel>(
            TemplatePath.UI,
            type.Name,
            TabViewStacker.Transform,
            page => page.IsQuiet = isPreparing
        );
        built.MarkBuilt();
        return pages[type] = built;
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        if (!isPreparing)
            Client.Audio.PlaySound(UISound.TabSE);
    }
}
