/*
 * Builds the stat editor with one row of controls for each entry of RowCodes. A row's index is the
 * link between the halves of the class: the same number picks the code, the StatusData and the
 * partner row, so the order here must stay that of RowCodes.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

partial class EntityStatusPanel
{
    const float CodeWidth = 260;
    const float ValueWidth = 150;
    const float MaxWidth = 190;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EntityStatusPanel view)
    {
        var rows = new SceneObject[RowCodes.Length];
        // OnWake attaches its handlers by walking this array, so it has to be filled before then.
        view.statusDatum = new StatusData[RowCodes.Length];
        for (var index = 0; index < RowCodes.Length; index++)
        {
            var code = RowCodes[index];
            // The range 0 to 1 only holds until ReInitialize sets the end from the stat's greatest
            // value.
            var slider = Kit.Slider(0, 1).Into(out Slider control).Named("statusSlider" + index);
            var value = DebugUi.Text("0", TextStyles.Number).Colored(Theme.Gold).Right().Width(ValueWidth);
            var max = Kit.TextField().Into(out InputField field).Width(MaxWidth).Named("maxInputField" + index);
            var random = Kit.Checkbox().Named("isRandomCheckBox" + index);
            view.statusDatum[index] = new StatusData(control, value.Get<Label>()!, field, random.Get<Toggle>()!, code);
            // The slider sits in a growing stack, so the stack still fills its column when a
            // random stat hides the slider.
            rows[index] = Ui.Row(
                    DebugUi.Text(code).Left().Width(CodeWidth).OneLine(),
                    Ui.Stack(slider).Grow(),
                    value,
                    max,
                    random
                )
                .Gap(Sizes.TightGap)
                .Named(code);
        }

        return DebugUi
            .Panel(
                "능력치",
                [
                    DebugUi.Text("값 · 최대 · 무작위").Colored(Theme.Muted).Right(),
                    .. rows,
                    DebugUi.Checkbox("공격함", out view.enableAttackToggle, "enableAttackToggle"),
                    DebugUi.Button("닫기").Into(out view.closeButton).Named("statusCloseButton"),
                ]
            )
            .Touchable()
            .Named(nameof(EntityStatusPanel));
    }
}
