/*
 * Lays out one card for offence and one for defence. OnInitializeView later writes their headings
 * and adds the attribute rows beneath the dividers.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MonsterViews;

partial class MonsterAttributePanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterAttributePanel view) =>
        Kit.List(
            Ui.Column(
                Group(Glyph.SwordCross, out view.attackCalculationText).Into(out view.offenceRows),
                Group(Glyph.Shield, out view.defenceCalculationText).Into(out view.defenceRows)
            )
        );

    /// <summary>
    /// The icon's SwitchColor takes its side when MonsterPage.ColorBySide walks the created view.
    /// </summary>
    static SceneObject Group(Glyph glyph, out Label points) =>
        Kit.Card(
                Ui.Row(Kit.Icon(glyph).With(SideColor()), Kit.Heading().Colored(Theme.PaleGold).Into(out points)),
                Kit.Divider()
            )
            .Gap(Sizes.TightGap);
}
