/*
 * Lays out the scroll's popup at a fixed width: the detail component, then the disassemble button.
 * Both go into fields that OnCreateView uses.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

partial class TormentScrollDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentScrollDetailView view) =>
        DetailKit
            .Window(
                Ui.View<TormentScrollDetailComponent>().Into(out view.detailComponent),
                Kit.DangerButton("분해", Glyph.Delete).Into(out view.disassembleButton)
            )
            .Width(Sizes.Bubble);
}
