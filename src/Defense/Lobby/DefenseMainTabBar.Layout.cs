/*
 * Builds the lobby's tab bar: a row of five toggles docked at the bottom, and a host for the
 * chosen tab's view in the space between the two bars. Each button is paired with the type of view
 * it shows, and the exit tab gets none. The order of the buttons must match the constants ShopTab
 * to ExitTab, because the view selects and animates tabs by index and takes the last one for the
 * exit.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Aura;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.DefenseMode.Lobby.Shop;
using Vantrel.DefenseMode.Lobby.Stage;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby;

partial class DefenseMainTabBar
{
    /// <summary>What the shop tab shows.</summary>
    static readonly Type? ShopRootView = typeof(ShopPanel);

    /// <summary>What the heroes tab shows.</summary>
    static readonly Type? HeroRootView = typeof(HeroListPanel);

    static readonly float TabBarHeight = DefenseTabButtonAnimation.OnSize.Y;
    /// <summary>
    /// Keeps the tab's view clear of the currency bar above and the tab bar below. It must stay
    /// declared after TabBarHeight: static fields are set in the order of the text, and an earlier
    /// place would read a height of 0.
    /// </summary>
    static readonly Insets BetweenBars = new(0, Sizes.CurrencyBar, 0, TabBarHeight);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMainTabBar view)
    {
        var buttons = new[]
        {
            view.Tab(
                TabButton("shopTab", Glyph.Store, "상점", out view.shopText)
                    .Holding(Mark().Into(out view.shopAlertIcon)),
                ShopRootView
            ),
            view.Tab(
                TabButton("heroTab", Glyph.AccountGroup, "영웅", out view.heroText)
                    .Holding(Mark().Into(out view.heroAlertIcon)),
                HeroRootView
            ),
            view.Tab<StageListPanel>(TabButton("stageTab", Glyph.SwordCross, "전투", out view.stageText)),
            view.Tab<AuraListPanel>(
                TabButton("auraTab", Glyph.Creation, "오라", out view.auraText)
                    .Holding(Mark().Into(out view.auraAlertIconOff), Mark().Into(out view.auraAlertIconOn))
            ),
            view.Tab(TabButton("exitTab", Glyph.ExitRun, "나가기", out view.exitText)),
        };
        // Keeps the order of the buttons, since OnTabChanged turns on the animation whose index is
        // that of the chosen tab.
        view.animations = [.. buttons.Select(button => button.Get<DefenseTabButtonAnimation>()!)];
        return Ui.Stack(
            view.TabHost().Fill(BetweenBars),
            Ui.Row(buttons)
                .Centered()
                .Gap(0)
                .Height(TabBarHeight)
                .Background(Theme.Deep)
                .Touchable()
                .AsToggleGroup()
                .Dock(Anchor.Bottom)
                .Named("TabBar")
        );
    }

    /// <summary>
    /// The button starts narrow and quiet, and its animation moves it from there. With a frame of
    /// 1/60 second the step is 12/60 = 0.2 of the way, so a chosen tab goes from a width of 249 to
    /// 280.2 in its first frame, towards 405.
    /// </summary>
    static SceneObject TabButton(string name, Glyph glyph, string caption, out ShadowText label)
    {
        var icon = Kit.Icon(glyph, Sizes.Icon);
        var button = Ui.Stack(
                Ui.Column(icon, ShadowText.Small(caption).Into(out label)).Gap(Sizes.TightGap).Middle().Fill()
            )
            .Size(DefenseTabButtonAnimation.OffSize.X, DefenseTabButtonAnimation.OffSize.Y)
            .Background(Skins.Button(Tone.Quiet))
            .AsToggle()
            .Named(name);
        return button.With(
            new DefenseTabButtonAnimation
            {
                RectTransform = button,
                ImageButton = button.Get<Image>()!,
                ImageIcon = icon,
                OnSprite = Skins.Button(Tone.Primary),
                OffSprite = Skins.Button(Tone.Quiet),
            }
        );
    }

    /// <summary>
    /// Hidden from the start, so a mark appears only when the view's code turns it on.
    /// </summary>
    static SceneObject Mark() => Kit.Dot().Hidden();
}
