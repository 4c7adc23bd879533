/*
 * Offers two templates for a store product, an upright card and a wide one chosen by its template
 * name. Both are put together from the same helper methods, which fill the same fields, so the
 * rest of the class need not know which layout is in use.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

partial class StoreProductView
{
    const string HorizontalTemplate = "HorizontalStoreProductView";
    const float VerticalWidth = 392;
    const float VerticalItemScale = 1.45f;
    const float HorizontalWidth = 640;

    /// <summary>
    /// The row's height grows by the same factor as the slot, 190 × 1.45 = 275.5, to make room for
    /// the enlarged icon.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(StoreProductView view) =>
        view.OnCard(
            Ui.Column(
                    Ui.Stack(view.ItemSlot().Scaled(VerticalItemScale))
                        .Height(ItemViewSizes.Normal * VerticalItemScale),
                    view.Name(),
                    view.Price()
                )
                .Gap(Sizes.TightGap)
                .Width(VerticalWidth)
        );

    [Template(TemplatePath.UI, HorizontalTemplate)]
    static SceneObject HorizontalLayout(StoreProductView view) =>
        view.OnCard(
            Ui.Row(view.ItemSlot(), Ui.Column(view.Name(), view.Price()).Gap(Sizes.TightGap).Grow())
                .MinWidth(HorizontalWidth)
        );

    /// <summary>
    /// Starts empty; it only reserves the square for an item icon.
    /// </summary>
    SceneObject ItemSlot() => Ui.Stack().Size(ItemViewSizes.Normal).Into(out itemContainer);

    SceneObject Name() => Kit.Small().Into(out nameText);

    SceneObject Price() => Ui.View<CostButton>().MinWidth(0).Height(Sizes.Touch).Into(out costButton);

    /// <summary>
    /// Adds what both cards share: padding, background and a blinking highlight that starts hidden.
    /// </summary>
    SceneObject OnCard(SceneObject content) =>
        content
            .Pad(Sizes.SmallRadius)
            .Background(Skins.Card)
            .Into(out backgroundImage)
            .Holding(Kit.Selection().Animate(Clip.Blink()).Hidden().Into(out shinyHighlight));
}
