/*
 * Lays out the quality bar, level tag and marks of the equipment icon, each kept in a field that
 * EquipItemView fills or switches on update.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

partial class EquipItemView
{
    const float QualityOutline = 3;
    const float LowMark = 0.18f;
    /// <summary>
    /// The collected mark sits on the same edge as the stash mark, so this has to differ from
    /// LowMark or the two would cover each other. The preset mark can share LowMark because it is
    /// on the opposite edge.
    /// </summary>
    const float MiddleMark = 0.42f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipItemView view) =>
        Icon(
            view,
            Ui.Stack(
                    Ui.Block(Theme.Text, Sizes.Outline).Into(out view.qualityBackImage),
                    Ui.Block(Theme.Shade, Sizes.Outline),
                    Ui.Image(Skins.BarFill).Into(out view.qualityFillImage)
                )
                .Pad(QualityOutline)
                .Background(Theme.Ink, Sizes.TightGap)
                .Over(0.12f, 0.08f, 0.88f, 0.18f)
                .Into(out view.qualityBar),
            IconKit.QuestionMark().Into(out view.questionMark),
            Kit.CellTag().Into(out view.levelText),
            IconKit.Mark(Glyph.Lock, Theme.Gold).TopRight().Into(out view.lockImage),
            IconKit.Mark(Glyph.Account, Theme.Good).AtEdge(isRight: false, LowMark).Into(out view.presetIcon),
            IconKit.Mark(Glyph.TreasureChest, Theme.Text).AtEdge(isRight: true, LowMark).Into(out view.stashIcon),
            IconKit.Mark(Glyph.Bookmark, Theme.Sky).AtEdge(isRight: true, MiddleMark).Into(out view.collectedIcon)
        );
}
