/*
 * Builds the widget tree of the artifact selection page and fills the panel's fields through out
 * arguments as it goes. From top to bottom it stacks the title bar, the exhibit of the shown
 * artifact, the effect card with the level-up buttons, the grid and the equip button. The grid
 * container is left empty here, and CreateCell fills it later with one cell for each artifact.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

partial class ArtifactSelectionPanel
{
    const int Columns = 5;
    /// <summary>
    /// The step of the second level-up control; the first raises a single level. Both end up in
    /// levelUpControls, which OnUpdateView walks to hand them the shown artifact.
    /// </summary>
    const int ManyLevels = 10;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactSelectionPanel view) =>
        Kit.Page(
                Kit.TitleBar("유물 선택", Kit.Pill(Kit.Number().Into(out view.orichalcumText))),
                ForgeKit.Scenery(ArtifactKit.Shrine, Exhibit(view)).Grow(),
                Kit.Card(
                    Ui.Row(
                        Kit.Body(Local.Format("장착 효과") + ":").Colored(Theme.PaleGold),
                        Kit.Body().Right().Grow().Into(out view.descriptionText)
                    ),
                    Kit.ButtonRow(ArtifactLevelUpControl.Build(1), ArtifactLevelUpControl.Build(ManyLevels))
                        .IntoAll(out view.levelUpControls)
                ),
                Kit.Well(Ui.Grid(Columns, Sizes.LargeCell).Gap(Sizes.Lip).Into(out view.artifactItemContainer)),
                Kit.ButtonRow(Kit.PrimaryButton("장착").Into(out view.equipButton))
            )
            .Into(out view.closeButton);

    static SceneObject Exhibit(ArtifactSelectionPanel view)
    {
        // The picture and the question mark share one place, and the switcher shows the picture
        // when an artifact is chosen.
        var shown = Ui.Image().Into(out view.artifactImage).Animate(Clip.Bob(Sizes.Outline));
        var none = Kit.Icon(Glyph.Help, Sizes.LargeIcon).Colored(Theme.Muted);
        // The prefix and the number are two labels with no gap, so level 7 reads as "Lv.7". With
        // no artifact the prefix is hidden and the number label itself holds "Lv.0".
        return Ui.Column(
                ForgeKit.Showcase(Ui.Stack(shown, none).With(view.artifactSwitcher = new Switcher(shown, none))),
                Kit.Title().Into(out view.artifactTitle),
                Ui.Row(
                        Kit.Pill(Kit.Number("Lv.").Into(out view.lvPrefixText), Kit.Number().Into(out view.lvText))
                            .Gap(0)
                    )
                    .Centered()
            )
            .Middle();
    }
}
