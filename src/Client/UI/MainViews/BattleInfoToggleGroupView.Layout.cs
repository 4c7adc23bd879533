/*
 * Builds the tree of the toggle group: a right-aligned row of three toggles, the guide mission's
 * card under it, and the synergy and status panels side by side below. The three views start
 * hidden and are shown by the toggle handlers set in OnCreateView. The Into calls fill the fields
 * that those handlers use, so the layout has to run first.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class BattleInfoToggleGroupView
{
    const float ToggleGlyph = 60;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleInfoToggleGroupView view) =>
        Ui.Column(
                Ui.Row(
                        FoldToggle(Glyph.FlagVariant).WithDot(out view.alert).Into(out view.guideMissionToggle),
                        FoldToggle(Glyph.HexagonMultiple).Into(out view.synergyToggle),
                        FoldToggle(Glyph.Poll).Into(out view.statusToggle)
                    )
                    .Gap(Sizes.TightGap)
                    .Height(HudKit.TopRowHeight)
                    .Right(),
                Ui.Row(Ui.View<MainGuideMissionView>().Hidden().Into(out view.mainGuideMissionView)).Right(),
                Ui.Row(
                        Ui.View<BattleSynergyView>().Hidden().Into(out view.battleSynergyView),
                        Ui.View<BattleStatusView>().Hidden().Into(out view.battleStatusView)
                    )
                    .Gap(Sizes.TightGap)
                    .Top()
                    .Right()
            )
            .Gap(Sizes.TightGap);

    /// <summary>
    /// Gives the toggles one size and padding; the caller adds the dot and takes the reference.
    /// </summary>
    static SceneObject FoldToggle(Glyph glyph) =>
        Kit.Tab(Kit.Icon(glyph, ToggleGlyph)).Pad(0, 0, 0, Sizes.TightGap).MinWidth(0).Size(Sizes.SmallButton);
}
