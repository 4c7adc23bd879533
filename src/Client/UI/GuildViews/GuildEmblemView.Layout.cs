/*
 * Lays out an emblem cell and the empty cell that fills out the picker's grid.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildEmblemView
{
    /// <summary>
    /// The symbol is inset over the frame, with the selection mark last. Dimming is off because an
    /// emblem without a callback has a disabled button yet must keep its colours.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildEmblemView view) =>
        Ui.Stack(
                Ui.Image().Fill().Into(out view.frameImage),
                Ui.Image().Fill(Sizes.Gap).Into(out view.markImage),
                Kit.Selection().Into(out view.selectedObject)
            )
            .Size(Sizes.ItemCell)
            .Pressable()
            .Set<Button>(button => button.DimsWhenDisabled = false)
            .Into(out view.selectButton);

    /// <summary>A place in the picker's grid that holds no emblem.</summary>
    [Template(TemplatePath.UI, "GuildEmblemViewEmpty")]
    static SceneObject Empty() => Kit.Slot().Size(Sizes.ItemCell);
}
