/*
 * Builds the trait and skill panel and fills the fields of the view that the other half of the
 * class works on. Both choosers come from one local function, which leaves their dropdowns empty;
 * ReInitialize fills them for the entry being shown.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

partial class EntitySpecialPanel
{
    const float ChooseWidth = 300;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EntitySpecialPanel view)
    {
        // The row goes out apart from the controls because the two are placed differently: the
        // trait row stands alone, the skill row grows beside the skill view. The name "trait"
        // gives "traitDropdown" and "traitButton".
        SpecialView Chooser(string caption, string name, out SceneObject row)
        {
            row = Ui.Row(
                    DebugUi.Dropdown(out var dropdown, [], name + "Dropdown"),
                    DebugUi.Button(caption).Width(ChooseWidth).Into(out Button button).Named(name + "Button")
                )
                .Gap(Sizes.Gap);
            return new SpecialView(dropdown, button);
        }

        view.traitChoiceView = Chooser("특성 추가", "trait", out var traitRow);
        view.skillChoiceView = Chooser("기술 고르기", "skill", out var skillRow);
        return DebugUi
            .Panel(
                "특성 · 기술",
                Ui.Row()
                    .Gap(Sizes.Gap)
                    .MinHeight(Sizes.ItemCell)
                    .Into(out view.traitDisplayTransform)
                    .Named("traitDisplayTransform"),
                traitRow,
                Ui.Row(Ui.View<SkillView>().Into(out view.skillView), skillRow.Grow()).Gap(Sizes.Gap),
                DebugUi.Button("닫기").Into(out view.closeButton).Named("specialCloseButton")
            )
            .Touchable()
            .Named(nameof(EntitySpecialPanel));
    }
}
