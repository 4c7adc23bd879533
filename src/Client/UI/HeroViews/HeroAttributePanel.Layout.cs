/*
 * Lays out the attribute tab as a grid of heads above a list of columns. Both grids take their
 * column count from Categories, which keeps them aligned; the columns start empty and the view
 * fills them in the same order.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroAttributePanel
{
    /// <summary>
    /// The heads are written out by hand while the columns come from Categories, so a new category
    /// needs its own head here.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAttributePanel view) =>
        Ui.Column(
            Ui.Grid(
                    Categories.Length,
                    ColumnHead(Glyph.SwordCross, Theme.Red).Into(out view.offencePointText),
                    ColumnHead(Glyph.Shield, Theme.Blue).Into(out view.defencePointText),
                    ColumnHead(Glyph.Compass, Theme.Green, "탐험")
                )
                .Gap(Sizes.TightGap)
                .Pad(Sizes.Gap, 0),
            Kit.List(
                Ui.Grid(Categories.Length, Categories.Select(_ => Ui.Column().Gap(Sizes.TightGap).Top()))
                    .Gap(Sizes.TightGap)
                    .Into(out view.attributeColumns)
            )
        );

    /// <summary>
    /// The offence and defence heads leave the caption empty, as each update writes their text.
    /// </summary>
    static SceneObject ColumnHead(Glyph glyph, Color color, string caption = "") =>
        Ui.Column(Kit.Icon(glyph), Kit.Number(caption)).Gap(0).Pad(Sizes.Gap).Background(Skins.Slab(color));
}
