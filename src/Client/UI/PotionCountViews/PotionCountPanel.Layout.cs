/*
 * Builds the bubble of the potion count panel. It makes one toggle per entry of
 * PotionToggleCounts, in the same order, because OnCreateView pairs toggles and counts by
 * position. Image, total and use button go to the view's fields, and the panel fills and wires
 * them later.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.PotionCountViews;

partial class PotionCountPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(PotionCountPanel view) =>
        Kit.Bubble(
                Kit.Heading("영웅당 사용할 수량"),
                Kit.Tabs(PotionToggleCounts.Select(_ => Ui.View<PotionToggleView>()))
                    .IntoAll(out view.potionToggleViews),
                Ui.Row(
                    Ui.Icon(Sizes.LargeIcon).Into(out view.potionImage),
                    Kit.Icon(Glyph.CloseThick, Sizes.SmallIcon).Colored(Theme.Muted),
                    Kit.Title().Left().Grow().Into(out view.potionCountText),
                    Kit.PrimaryButton("사용").Into(out view.useButton)
                )
            )
            .Gap(Sizes.WideGap)
            .With<OutsidePressCloser>();
}
