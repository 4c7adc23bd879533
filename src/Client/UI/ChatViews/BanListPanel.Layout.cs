/*
 * Lays out the block list's dialog and fills BanListPanel's fields. The title starts empty because
 * UpdateTitle writes it with the current count, content receives the BanView rows, and ShowRows
 * decides whether the empty note is seen.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ChatViews;

partial class BanListPanel
{
    const float WindowHeight = 1600;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BanListPanel view) =>
        Kit.Dialog(
                "",
                Kit.List(
                    Ui.Column().Gap(Sizes.TightGap).Into(out view.content),
                    Kit.EmptyNote("차단한 모험가가 없습니다.", Glyph.AccountCancel).Into(out view.emptyNote)
                )
            )
            .WindowSize(Sizes.Popup, WindowHeight)
            .Into(out view.titleText)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
}
