/*
 * Lays out the dialog for choosing traits: the selected traits over a row of empty slots, the
 * point total, the list to choose from and a confirm button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class TraitDeckPanel
{
    const float WindowHeight = 1800;

    /// <summary>
    /// The plus slots lie behind the trait container, so a selected trait covers its slot and the
    /// free ones stay visible.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TraitDeckPanel view) =>
        Kit.Dialog(
                "기질 선택",
                Kit.Card(
                    Ui.Stack(
                        SlotRow(Ui.Repeat(Hero.TraitMax, _ => Kit.Slot(Kit.Icon(Glyph.Plus).Colored(Theme.Button)))),
                        SlotRow().Into(out view.traitContainer)
                    ),
                    Kit.Heading().Into(out view.traitPointText)
                ),
                Kit.List(Ui.Grid(Hero.TraitMax, Sizes.ItemCell)).Into(out view.scrollRect),
                Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.confirmButton))
            )
            .WindowSize(Sizes.Popup, WindowHeight)
            .WhenClicked(view.Escape);

    /// <summary>
    /// Used for both layers, so that their columns and cells line up.
    /// </summary>
    static SceneObject SlotRow(params IEnumerable<SceneObject?> children) =>
        Ui.Grid(Hero.TraitMax, Sizes.ItemCell, children);
}
