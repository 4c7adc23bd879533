/*
 * Lays out the bottom tabs, the area where their views open and the backdrop behind it. Each Tab
 * call with a type argument ties a button to the panel it opens, while the home tab has none. The
 * alert marks start hidden and are stored in the view's fields, where OnUpdateView switches them.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.JournalViews;
using Vantrel.UI.MapViews;
using Vantrel.UI.QuestViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class MainTabBar
{
    /// <summary>
    /// Leaves out the currency bar and the tab bar, so that both stay visible and tappable while a
    /// panel is open.
    /// </summary>
    static readonly Insets BetweenBars = new(0, Sizes.CurrencyBar, 0, Sizes.NavBar);

    /// <summary>
    /// The backdrop comes before the tab host, so it lies beneath the open panel. Its back key
    /// selects the home tab, which in turn hides the backdrop.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MainTabBar view) =>
        Ui.Stack(
            Ui.Block(Theme.Panel)
                .Touchable()
                .Fill(BetweenBars)
                .With(new BackKey(() => view.homeTab.IsOn = true))
                .Hidden()
                .Into(out view.backdrop),
            view.TabHost().Fill(BetweenBars),
            Kit.NavBar(
                    view.Tab<InventoryPanel>(BagTab(view)),
                    view.Tab<MapPanel>(Kit.NavTab(Glyph.Map, "지도")),
                    view.Tab(HomeTab(view)),
                    view.Tab<JournalPanel>(
                        LockedTab(Glyph.BookOpenPageVariant, "일지", out view.journalLockTutorial)
                            .Holding(Mark().Into(out view.journalAlertIcon))
                    ),
                    view.Tab<QuestPanel>(
                        LockedTab(Glyph.ScriptText, "퀘스트", out view.questLockTutorial)
                            .Holding(Mark().Into(out view.questFullAlertIcon))
                            .Into(out view.questTab)
                    )
                )
                .Dock(Anchor.Bottom)
        );

    /// <summary>
    /// The dot and the full badge are separate objects, since a bag can be full and hold something
    /// new at once.
    /// </summary>
    static SceneObject BagTab(MainTabBar view) =>
        Kit.NavTab(Glyph.BagPersonal, "가방")
            .Into(out view.bagTab)
            .Holding(
                Mark().Into(out view.newCollectionIcon),
                Kit.Badge("가득참").At(Anchor.Top, 0, Sizes.Gap).Hidden().Into(out view.bagFullAlertIcon)
            );

    /// <summary>The room's icon is dark, so it stands on a light disc, which an idle tab does not dim.</summary>
    static SceneObject HomeTab(MainTabBar view) =>
        Kit.NavTab(Glyph.Castle, "던전")
            .Into(out view.homeTab)
            .Set<Toggle>(tab => tab.Object.Children[0].Faded(0))
            .Holding(
                Ui.Stack(Ui.Icon(Sizes.SmallIcon + Sizes.Gap).Into(out view.homeTabIcon))
                    .Size(Sizes.Icon + Sizes.Gap)
                    .Background(Skins.Disc(Theme.Text))
                    .At(Anchor.Center, 0, Sizes.Gap + Sizes.Lip)
                    .Animate(out view.homeAnimator, states => states.While(Bounce, Clip.Pulse()))
            );

    /// <summary>
    /// The out parameter hands back the wrapper that guards the tab; MainTabBar.OnInitializeView
    /// must give it its condition and hint.
    /// </summary>
    static SceneObject LockedTab(Glyph glyph, string caption, out LockTutorial lockTutorial) =>
        LockTutorial.Wrap(Kit.NavTab(glyph, caption).Undimmed()).Into(out lockTutorial);

    /// <summary>
    /// Builds a new dot at each call, as every tab that has one switches its own.
    /// </summary>
    static SceneObject Mark() => Kit.Dot().At(Anchor.Top, Sizes.SmallIcon, -Sizes.Gap).Hidden();
}
