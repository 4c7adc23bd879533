namespace Vantrel.UI.HeroViews;

partial class HeroIconView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroIconView view) =>
        Kit.Portrait()
            .Into(out view.heroImage)
            .Holding(
                Ui.View<HeroGradeView>().At(Anchor.TopLeft).Into(out view.gradeView),
                Kit.CellCount().Into(out view.levelText)
            )
            .Pressable()
            .Into(out view.detailButton);
}
