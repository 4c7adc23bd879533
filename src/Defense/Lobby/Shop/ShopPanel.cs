/*
 * Fills the shop's four sections with product cells and scrolls to a section on request. Packages,
 * gold bars and diamonds are created once at initialization, while the aura section is rebuilt by
 * every OnUpdateView, because its products depend on the ticket balance. While the panel is active
 * it listens to the game's currencies and redraws when the aura tickets change.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.MarketViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Shop;

/// <summary>
/// The lobby's shop tab: packages, gold bars, aura summons and diamonds, one section under another on one scroll. A
/// player short of aura tickets is offered the diamond-priced summons in place of the ticket-priced ones.
/// </summary>
public sealed partial class ShopPanel : ComponentView, IShopSections
{
    /// <summary>
    /// These are the balances at which AuraCodes switches from the diamond price to the ticket
    /// price. With 4 tickets it gives aura1, aura2 and aura3_diamond; with 0, aura1 and both
    /// diamond versions; aura1 is listed at any balance.
    /// </summary>
    const int OneTicket = 1;
    const int TenTickets = 10;

    static readonly MarketProductCode[] Banners =
    [
        MarketProductCode.defense_daily_summon_package,
        MarketProductCode.defense_week_summon_package,
    ];

    static readonly MarketProductCode[] GoldBars =
    [
        MarketProductCode.defense_gold1,
        MarketProductCode.defense_gold2,
        MarketProductCode.defense_gold3,
    ];

    static readonly MarketProductCode[] Diamonds =
    [
        MarketProductCode.diamond1,
        MarketProductCode.diamond2,
        MarketProductCode.diamond3,
        MarketProductCode.diamond4,
        MarketProductCode.diamond5,
        MarketProductCode.diamond6,
    ];

    ShadowText packageShadowText = null!;
    ShadowText defenseGoldShadowText = null!;
    ShadowText auraShadowText = null!;
    ShadowText diamondShadowText = null!;
    SceneObject bannerTransform = null!;
    SceneObject defenseGoldTransform = null!;
    SceneObject auraTransform = null!;
    SceneObject diamondTransform = null!;
    ScrollView scrollRect = null!;
    SceneObject contentPanel = null!;
    /// <summary>
    /// The game whose currencies were last listened to. It is kept so that deactivation removes the
    /// listener from that same game, even if Client.Game has changed since.
    /// </summary>
    Game? heardGame;

    public ScrollView Scroll => scrollRect;

    public SceneObject Section(int index) => SectionOf(index);

    /// <summary>The products of a section, in the order they stand.</summary>
    public IReadOnlyList<MarketProductCode> CodesIn(SceneObject section) =>
        [
            .. section
                .Children.Select(child => child.Get<MarketProductCell>())
                .OfType<MarketProductCell>()
                .Select(cell => cell.MarketProduct.Code),
        ];

    public SceneObject BannerTransform => bannerTransform;
    public SceneObject DefenseGoldTransform => defenseGoldTransform;
    public SceneObject AuraTransform => auraTransform;
    public SceneObject DiamondTransform => diamondTransform;

    /// <summary>The aura summons offered for a balance of aura tickets.</summary>
    public static MarketProductCode[] AuraCodes(long tickets) =>
        [
            MarketProductCode.defense_summon_aura1,
            tickets >= OneTicket
                ? MarketProductCode.defense_summon_aura2
                : MarketProductCode.defense_summon_aura2_diamond,
            tickets >= TenTickets
                ? MarketProductCode.defense_summon_aura3
                : MarketProductCode.defense_summon_aura3_diamond,
        ];

    /// <summary>Scrolls a section into view: 0 the gold bars, 1 the auras, 2 the diamonds.</summary>
    public void SnapTo(int index)
    {
        // Resolved first, so a wrong index throws before the scroll is touched.
        var section = SectionOf(index);
        // Cells may have been added since the last layout, and the positions measured below have
        // to be current.
        contentPanel.UpdateLayout();
        // Ends any scrolling still under way, which could otherwise carry the view on from the new
        // offset.
        scrollRect.Stop();
        // The section's title stands at the top of the view, as far as the scroll reaches.
        var title = section.Parent ?? section;
        var view = scrollRect.Viewport.WorldBox;
        // Both tops are converted into the content's own coordinates, so the difference fits the
        // offset whatever the scale on screen. If the view's top lies at 500 and the title's at
        // 200, 300 is added to the offset's Y, while X is kept.
        var rise =
            contentPanel.WorldToLocal(new Vector2(view.Left, view.Top)).Y
            - contentPanel.WorldToLocal(new Vector2(view.Left, title.WorldBox.Top)).Y;
        scrollRect.Offset = scrollRect.Offset with { Y = scrollRect.Offset.Y + rise };
    }

    /// <summary>
    /// The package section has no index here, so it cannot be snapped to; any number outside 0 to 2
    /// throws.
    /// </summary>
    SceneObject SectionOf(int index) =>
        index switch
        {
            0 => defenseGoldTransform,
            1 => auraTransform,
            2 => diamondTransform,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "[ShopPanel] No such section"),
        };

    /// <summary>
    /// Returns null when the game has no product under the code. OnInitializeView ignores the
    /// result, so such a product simply leaves no banner.
    /// </summary>
    public static DefenseMarketBannerView? CreateMarketBannerView(MarketProductCode code, SceneObject parent) =>
        Client.Game.MarketProducts.TryGetValue(code, out var product)
            ? DefenseMarketBannerView.CreateView(parent, product)
            : null;

    /// <summary>
    /// Makes the cells of both the gold bars and the aura summons, and returns null for a code the
    /// game does not list.
    /// </summary>
    public static MarketSquareView? CreateMarketView(MarketProductCode code, SceneObject parent) =>
        Client.Game.MarketProducts.TryGetValue(code, out var product)
            ? MarketSquareView.CreateView(parent, product)
            : null;

    /// <summary>
    /// Despite its name this creates a view, the diamond cell in its defense variant, or returns
    /// null for an unlisted code.
    /// </summary>
    public static MarketDiamondSquareView? CreateMarketProductCode(MarketProductCode code, SceneObject parent) =>
        Client.Game.MarketProducts.TryGetValue(code, out var product)
            ? MarketDiamondSquareView.CreateView(parent, product, isDefenseView: true)
            : null;

    protected override void OnCreateView()
    {
        packageShadowText.Text = Local.Format("패키지");
        defenseGoldShadowText.Text = Local.Format("금괴");
        auraShadowText.Text = Local.Format("오라");
        diamondShadowText.Text = Local.Format("다이아몬드");
    }

    protected override void OnInitializeView()
    {
        foreach (var code in Banners)
            CreateMarketBannerView(code, bannerTransform);
        foreach (var code in GoldBars)
            CreateMarketView(code, defenseGoldTransform);
        foreach (var code in Diamonds)
            CreateMarketProductCode(code, diamondTransform);
        // Fills the aura section, which the loops above leave out because it follows the ticket
        // balance.
        UpdateView();
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // Other currencies do not affect which summons are offered, so their changes cause
                // no rebuild.
                if (change.Key == nameof(DefenseAuraTicket))
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        // The old cells go first, since the new set replaces them rather than adding to them.
        Assets.ReleaseChildren(auraTransform);
        foreach (var code in AuraCodes(Client.Game.GetCurrencyCount<DefenseAuraTicket>()))
            CreateMarketView(code, auraTransform);
    }
}
