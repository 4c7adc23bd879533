/*
 * Lays the core's overlays on the common item icon and stores each in a field, so that
 * OnUpdateView can show, hide or fill the question mark, level, lock, wearer mark and synergy
 * picture without rebuilding the icon.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

partial class CoreItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreItemView view) =>
        Icon(
            view,
            IconKit.QuestionMark().Into(out view.questionMark),
            Kit.CellTag().Into(out view.levelText),
            IconKit.Mark(Glyph.Lock, Theme.Gold).TopRight().Into(out view.lockImage),
            IconKit.Mark(Glyph.Account, Theme.Good).AtEdge(isRight: false, 0.07f).Into(out view.equippedMark),
            Ui.Image().Over(0.62f, 0.05f, 0.95f, 0.38f).Into(out view.synergyIcon)
        );
}
