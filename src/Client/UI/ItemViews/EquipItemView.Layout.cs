namespace Vantrel.UI.ItemViews;

partial class EquipItemView
{
    const float LowMark = 0.17f;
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
                .Over(0.14f, 0.1f, 0.86f, 0.165f)
                .Into(out view.qualityBar),
            IconKit.QuestionMark().Into(out view.questionMark),
            Kit.CellTag().Into(out view.levelText),
            IconKit.Mark(Glyph.Lock, Theme.Gold).TopRight().Into(out view.lockImage),
            IconKit.Mark(Glyph.Account, Theme.Good).AtEdge(isRight: false, LowMark).Into(out view.presetIcon),
            IconKit.Mark(Glyph.TreasureChest, Theme.Text).AtEdge(isRight: true, LowMark).Into(out view.stashIcon),
            IconKit.Mark(Glyph.Bookmark, Theme.Sky).AtEdge(isRight: true, MiddleMark).Into(out view.collectedIcon)
        );
}
