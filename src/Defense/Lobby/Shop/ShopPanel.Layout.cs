/*
 * Lays out the shop tab as one scroll holding four titled sections: packages, gold bars, auras and
 * diamonds. The containers start empty and are handed to the view's fields, which the panel fills
 * with cells later.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Shop;

partial class ShopPanel
{
    const int Columns = 3;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ShopPanel view) =>
        Ui.Scroll(
                Ui.Column(
                        Section(
                            out view.packageShadowText,
                            Ui.Column().Gap(Sizes.Gap).Stretch().Into(out view.bannerTransform)
                        ),
                        Section(out view.defenseGoldShadowText, Grid().Into(out view.defenseGoldTransform)),
                        Section(out view.auraShadowText, Grid().Into(out view.auraTransform)),
                        Section(out view.diamondShadowText, Grid().Into(out view.diamondTransform))
                    )
                    .Gap(Sizes.WideGap)
                    // The chat ticker stands over the bottom of the panel: the last row scrolls up clear of it.
                    .Pad(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.Margin + Chat.DefenseChat.TickerRoom)
                    .Into(out view.contentPanel)
            )
            .Grow()
            .Stretch()
            .Background(Theme.Deep)
            .Into(out view.scrollRect)
            .Named(nameof(ShopPanel));

    static SceneObject Grid() => Ui.Flow().Gap(Sizes.Gap).Centered().Stretch();

    /// <summary>
    /// SnapTo relies on this nesting: a container's parent is the column that begins with its
    /// title, so the top of that parent is where the title stands. Wrapping the container in
    /// another element would make the snap miss the title.
    /// </summary>
    static SceneObject Section(out ShadowText title, SceneObject container) =>
        Ui.Column(ShadowText.Title().Into(out title), container).Gap(Sizes.Gap).Stretch();
}
