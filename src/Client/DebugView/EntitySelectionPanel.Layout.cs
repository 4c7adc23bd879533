/*
 * Builds the object tree of the selection panel and hands its controls to the view through out
 * arguments. The other half of the class uses those fields without null checks, so this has to run
 * before them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

partial class EntitySelectionPanel
{
    const int Columns = 5;
    const float GridHeight = 860;

    /// <summary>
    /// The slider starts with the range 0 to 0; LoadRecords later ends it at count - 1, so three
    /// records give the steps 0, 1 and 2.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EntitySelectionPanel view) =>
        DebugUi
            .Panel(
                "개체 선택",
                Kit.List(Ui.Grid(Columns).Gap(Sizes.TightGap).Into(out view.gridPanel)).Height(GridHeight),
                DebugUi.Slider("기록", 0, 0, wholeNumbers: true, out view.loadIndexSlider, out view.sliderIndexText),
                DebugUi.Text(NotChosen).Colored(Theme.Muted).Left().Into(out view.descriptionText),
                DebugUi.Text("").Colored(Theme.Bad).Left().Into(out view.problemText),
                DebugUi.Buttons(
                    DebugUi.Button("불러오기", Tone.Primary).Into(out view.loadButton).Named("selectionLoadButton"),
                    DebugUi.Button("닫기").Into(out view.closeButton).Named("selectionCloseButton")
                )
            )
            .Touchable()
            .Named(nameof(EntitySelectionPanel));
}
