using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroIconView
{
    /// <summary>The face alone, for a size at which the grade and the level would hide it.</summary>
    public static SceneObject BuildFace(float size)
    {
        var view = new HeroIconView();
        return Kit.Portrait(size).Into(out view.heroImage).Pressable().Into(out view.detailButton).With(view);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroIconView view) =>
        Kit.Portrait()
            .Into(out view.heroImage)
            .Holding(
                Ui.View<HeroGradeView>().At(Anchor.TopLeft).Into<HeroGradeView>(out view.gradeView),
                Kit.CellCount().Into<Label>(out view.levelText)
            )
            .Pressable()
            .Into(out view.detailButton);
}
