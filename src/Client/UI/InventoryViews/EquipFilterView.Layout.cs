/*
 * Builds the popup's objects and fills the view's button, switcher and parent fields through out
 * parameters as the tree is put together. The two grids start empty, and OnInitializeView puts the
 * floor and attribute cells into them. OnCreateView attaches the handlers, so a button left out
 * here would be null there.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

partial class EquipFilterView
{
    /// <summary>
    /// Twenty floor cells, from 1~5 to 96~99, make four rows of five.
    /// </summary>
    const int StageColumns = 5;
    const int AttributeColumns = 2;
    const float WindowHeight = 2040;

    /// <summary>
    /// The dialog's own button, a click on the backdrop and Escape all end in Close.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipFilterView view) =>
        Kit.Dialog(
                "장비 필터",
                Ui.Row(
                    Kit.Section("장착 요구 층").Grow(),
                    FilterKit
                        .LitButton(Kit.Small(Local.Format("All")))
                        .MinWidth(Sizes.ItemCell)
                        .Into(out view.stageAllButton)
                        .Into(out view.stageAllSwitcher)
                ),
                Ui.Grid(StageColumns).Gap(Sizes.TightGap).Into(out view.stageToggleParent),
                Ui.Row(
                    Kit.Section("속성").Grow(),
                    FilterKit
                        .LitButton(Kit.Small("선택 항목 모두 포함"))
                        .Into(out view.attributeAndButton)
                        .Into(out view.attributeAndSwitcher),
                    Kit.PlainButton("초기화").Compact().Into(out view.attributeResetButton)
                ),
                Kit.List(Ui.Grid(AttributeColumns).Gap(Sizes.TightGap).Into(out view.attributeToggleParent))
            )
            .WindowSize(Sizes.WidePopup, WindowHeight)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Close)
            .Holding(Kit.Caption("터치하여 닫기").Dock(Anchor.Bottom, Sizes.Icon));
}
