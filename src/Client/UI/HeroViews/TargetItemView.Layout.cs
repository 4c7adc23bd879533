/*
 * Builds the cell that views of offered items share: the caller's icon under an alert cover, two
 * change marks and a selection frame.
 */
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class TargetItemView<T>
{
    const float MarkSize = 40;

    /// <summary>
    /// The icon is untouchable so that a press reaches the cell's own button.
    /// </summary>
    protected SceneObject Cell(SceneObject icon) =>
        Ui.Stack(
                icon.Untouchable(),
                Kit.Cover(Kit.Icon(Glyph.Alert).Colored(Theme.Bad)).Into(out requiredImage),
                Ui.Row(Change(Glyph.Sword, out offensiveIcon), Change(Glyph.Shield, out defenciveIcon))
                    .Gap(0)
                    .At(Anchor.Bottom),
                Kit.Selection().Hidden().Into(out selectionFrame)
            )
            .Pad(Sizes.Outline)
            .Pressable()
            .Into(out button);

    /// <summary>
    /// ShowChange hides the pill through the arrow's parent, so the arrow has to stay its direct
    /// child.
    /// </summary>
    static SceneObject Change(Glyph glyph, out Image arrow) =>
        Kit.Pill(Kit.Icon(glyph, MarkSize), Ui.Icon(Sizes.SmallIcon).Into(out arrow)).Gap(0).Pad(0).Height(Sizes.Bar);
}
