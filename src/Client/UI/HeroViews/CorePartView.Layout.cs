/*
 * Builds the pressable slot of a hero's core and chooses the sprite of its frame. The template
 * hands the frame image, the hidden item view and the button to the view's fields, which the other
 * half of the class fills on update.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class CorePartView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CorePartView view) =>
        Kit.Slot(
                Ui.Image().Into(out view.frameImage),
                Kit.Icon(Glyph.HexagonSlice6, Sizes.Touch).Colored(Theme.Button),
                Ui.View<CoreItemView>().Untouchable().Hidden().Into(out view.coreItemView)
            )
            .Pressable()
            .Into(out view.button);

    /// <summary>
    /// A missing grade and one outside the four listed both fail the pattern, so grade.Value is
    /// read only when it exists; they get the plain button colour.
    /// </summary>
    static Sprite FrameOf(EquipGrade? grade) =>
        Skins.Ring(
            grade is EquipGrade.Uncommon or EquipGrade.Rare or EquipGrade.Epic or EquipGrade.Legendary
                ? grade.Value.GetDisplayColor()
                : Theme.Button
        );
}
