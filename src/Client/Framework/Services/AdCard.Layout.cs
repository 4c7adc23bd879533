/*
 * Builds the popup of AdCard, sorted one step above ConfirmPopup's order, and stores its bar in
 * view.fill, which must be set before Play starts to write the bar's progress to it.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Framework.Services;

partial class AdCard
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(AdCard view) =>
        Ui.Canvas(
            SortingLayer.UI,
            ConfirmPopup.SortingOrder + 1,
            Kit.Popup(
                Kit.Medal(Glyph.TelevisionOff, Theme.Purple, Sizes.HugeIcon),
                Kit.Title("이곳에는 광고가 없습니다."),
                Kit.Body("잠시 후 보상이 지급됩니다."),
                Kit.Bar(Theme.Gold).Into(out view.fill)
            )
        );
}
