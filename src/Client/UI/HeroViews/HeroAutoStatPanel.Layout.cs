/*
 * Lays out the dialog for stat automation: the switch, a grid with a bar for each StatType and an
 * explanation. The bars enter the array in the order of the enum's values, which the view relies
 * on.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroAutoStatPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAutoStatPanel view) =>
        view.Dialog(
            "스탯 자동화",
            SwitchRow(out view.onOffToggle),
            Ui.Grid(4, Enum.GetValues<StatType>().Select(_ => Ui.View<HeroAutoStatRateBar>()))
                .IntoAll(out view.statRateBars),
            Kit.Well(
                Kit.Body(
                    "설정된 수치에 도달할 때까지 영웅의 남은 스탯을 사용합니다.\n이 자동화는 영웅 배치 화면이 종료될 때 실행합니다."
                )
            )
        );
}
