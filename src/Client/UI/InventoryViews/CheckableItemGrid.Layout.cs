/*
 * Builds the two visual pieces of the grid, the scrolling shelf and the bar of mode buttons, and
 * fills the private fields that the rest of the class works with. Both have to be built before
 * OnCreateView runs, since it attaches listeners to these buttons and makes the grid from
 * scrollRect.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

partial class CheckableItemGrid
{
    protected SceneObject Shelf(string emptyCaption) =>
        InventoryKit.Shelf(Ui.Area(), Kit.EmptyNote(emptyCaption).Into(out emptyNote)).Into(out scrollRect);

    protected SceneObject ModeBar()
    {
        var tick = Kit.Icon(Glyph.CheckboxMarked).Colored(Theme.Good);
        var blank = Kit.Icon(Glyph.CheckboxBlankOutline);
        var browsing = Kit.ButtonRow(
            Kit.PlainButton("일괄 식별", Glyph.Magnify).Into(out identifyButton),
            Kit.PrimaryButton("정리", Glyph.Broom).Into(out enterDisassemblyModeButton)
        );
        var checking = Kit.ButtonRow(
            Kit.Button(Tone.Plain, tick, blank, Kit.Heading(Local.Format("All")))
                .With(allSwitcher = new Switcher(tick, blank))
                .Into(out allButton),
            Kit.PlainButton("취소").Into(out exitDisassemblyModeButton),
            Kit.DangerButton("일괄 분해").Into(out disassemblyButton)
        );
        // The check row starts hidden to match the off state that OnInitializeView gives
        // modeSwitcher.
        return Ui.Stack(browsing, checking.Hidden()).With(modeSwitcher = new Switcher(checking, browsing));
    }
}
