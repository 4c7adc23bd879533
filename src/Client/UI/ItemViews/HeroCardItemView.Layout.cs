/*
 * Lays out the hero card icon: a portrait with the grade at the top left and a row of trait slots
 * along the bottom edge.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews;

namespace Vantrel.UI.ItemViews;

partial class HeroCardItemView
{
    const int TraitSlots = 3;
    const float TraitSide = 1f / TraitSlots;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroCardItemView view) =>
        PortraitIcon(
            view,
            [
                Ui.View<HeroGradeView>().At(Anchor.TopLeft).Into(out view.gradeView),
                .. Ui.Repeat(TraitSlots, view.TraitSlot),
            ]
        );

    SceneObject TraitSlot(int index)
    {
        var slot = Ui.Stack(IconKit.Picture().Into(out Image picture)).Background(sprite: null).Into(out Image frame);
        traitImages.Add((frame, picture));
        // Slots run from right to left: index 0 spans 2/3 to 1 of the width, index 2 spans 0 to
        // 1/3.
        return slot.Over(1 - (index + 1) * TraitSide, 0, 1 - index * TraitSide, TraitSide);
    }
}
