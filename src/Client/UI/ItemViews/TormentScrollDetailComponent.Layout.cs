/*
 * Builds the element tree of the scroll's detail block and fills the component's fields through
 * Into while the elements are made. SetTitleText and SetInfoUI write to those fields, so they can
 * run only after Layout. The five sections at the end share one shape, made by SectionOf.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

partial class TormentScrollDetailComponent
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentScrollDetailComponent view) =>
        Ui.Column(
            Ui.Row(
                Kit.Cell(
                    Kit.CellIcon().Into(out view.tormentScrollImage),
                    Kit.CellCount().Into(out view.levelCountText)
                ),
                Kit.Lines(
                    Kit.Heading().Into(out view.itemTitleText),
                    Kit.Body().Colored(Theme.Gold).Into(out view.levelText)
                )
            ),
            Kit.Caption().Left().Into(out view.descriptionText),
            Kit.Well(
                Ui.Row(
                    Kit.Icon(Glyph.CardAccountDetails, Sizes.SmallIcon),
                    Kit.Body().Left().Grow().Into(out view.requiredHeroCountTitleText),
                    Kit.Body().Into(out view.requiredHeroCountText)
                )
            ),
            SectionOf(Glyph.TreasureChest, out view.rewards),
            SectionOf(Glyph.HexagonMultiple, out view.synergyBuffs),
            SectionOf(Glyph.Cancel, out view.banSynergies),
            SectionOf(Glyph.ArmFlex, out view.heroBuffs),
            SectionOf(Glyph.Skull, out view.monsterBuffs)
        );

    /// <summary>
    /// Makes a heading row of icon, title and divider above an empty column for the lines.
    /// </summary>
    static SceneObject SectionOf(Glyph glyph, out Section section)
    {
        var lines = Ui.Column().Gap(0);
        var heading = Ui.Row(
            Kit.Icon(glyph, Sizes.SmallIcon).Colored(Theme.PaleGold),
            Kit.Number().Colored(Theme.PaleGold).Into(out Label title),
            Kit.Divider().Grow()
        );
        // The outer column becomes the section's Root, so hiding Root takes the heading away
        // together with the lines. Title and lines are passed separately because SetTitleText
        // writes the one and Show fills the other.
        section = new Section(Ui.Column(heading, lines).Gap(Sizes.TightGap), title, lines);
        return section.Root;
    }

    /// <summary>
    /// Section.Show hands this method to ShowRows as the maker of a row.
    /// </summary>
    static SceneObject Line() => DetailKit.Line();
}
