/*
 * Lays out two pills in a column, offence and then defence, each with an icon, a text and an
 * arrow. Change builds one pill and hands out its parts as a Side, which later shows the
 * difference.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class EquipMountingInfoView
{
    const float RowHeight = 52;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipMountingInfoView view) =>
        Ui.Column(Change(Glyph.SwordCross, out view.offensive), Change(Glyph.Shield, out view.defensive)).Gap(2);

    static SceneObject Change(Glyph glyph, out Side side)
    {
        var group = Kit.Pill(
                Kit.Icon(glyph, HudKit.SmallGlyph),
                Kit.Small().Into(out Label text),
                Ui.Icon(HudKit.SmallGlyph).Into(out Image arrow)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Lip, 0)
            .Height(RowHeight);
        // The group is kept too, so that a change of zero can hide the whole pill.
        side = new Side(group, arrow, text);
        return group;
    }
}
