/*
 * Builds the visual trees for the myth panel, for an entry of its hero list and for a recipe slot.
 * Each Layout creates the objects and stores them in the view's fields, which the logic in the
 * other part of the class then fills, shows and hides. The panel's Layout leaves the item, recipe
 * and skill rows empty, since MythPanel adds their children at run time.
 */
using Vantrel.Art;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class MythPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MythPanel view)
    {
        // The titles of the stats, recipe and summon button are left blank here and set once in
        // OnCreateView, while the values change with the chosen myth. The summon button is shown
        // or hidden by progress.
        var panel = DefenseKit
            .Panel(
                Kit.Title("신화 소환"),
                Ui.Row().Gap(Sizes.Gap).Centered().Into(out view.itemParent),
                Ui.Row(
                        Ui.Area().Size(280).With(view.mythHeroSkeletonGraphic = new FigureGraphic()),
                        Ui.Column(
                                ShadowText.Heading().Into(out view.shadowTextHero),
                                Kit.Caption().Into(out view.textType),
                                ShadowText.Number().Into(out view.shadowTextProgress),
                                Stat(out view.textRangeTitle, out view.textRange),
                                Stat(out view.textAttackSpeedTitle, out view.textAttackSpeed),
                                Ui.Row(
                                        Stat(out view.textDamageTitle, out view.textDamage).Grow(),
                                        Kit.HelpButton().Named("helpButton").Into(out view.helpButton)
                                    )
                                    .Gap(Sizes.TightGap)
                                    .Middle(),
                                Ui.Row().Gap(Sizes.Gap).Into(out view.skillParent)
                            )
                            .Gap(Sizes.TightGap)
                            .Grow()
                    )
                    .Gap(Sizes.Gap),
                Kit.Heading().Into(out view.textRecipeTitle),
                Ui.Row().Gap(Sizes.Gap).Centered().Into(out view.recipeItemParent),
                Kit.PrimaryButton()
                    .Holding(
                        Ui.Row(
                                Kit.Icon(Glyph.Crown, Sizes.SmallIcon),
                                ShadowText.Heading().Into(out view.shadowTextSummonTitle)
                            )
                            .Gap(Sizes.TightGap)
                    )
                    .Into(out view.summonButton)
            )
            .Width(Sizes.Popup)
            .At(Anchor.Bottom, 0, 520);
        // Kept beside the panel in the tree, not inside it, so that ShowHelp can place it next to
        // the help button. It starts hidden.
        var bubble = Kit.Bubble(Kit.Body().Into(out view.textHelp))
            .Width(Sizes.Popup * 0.7f)
            .At(Anchor.Center)
            .Hidden()
            .Into(out view.help);
        // MythPanel.OnFrame closes the panel on a press outside the areas in this list. The bubble
        // is listed too, so that a press on a part of it that reaches past the panel does not
        // close everything.
        view.rectTransforms.Add(panel);
        view.rectTransforms.Add(bubble);
        return Ui.Area(panel, bubble);
    }

    /// <summary>
    /// Gives back both labels through out parameters, so one call binds a title and its value. The
    /// title grows, which pushes the value to the far end of the row.
    /// </summary>
    static SceneObject Stat(out Label title, out Label value) =>
        Ui.Row(Kit.Caption().Left().Colored(Theme.Muted).Into(out title).Grow(), Kit.Body().OneLine().Into(out value))
            .Gap(Sizes.TightGap);
}

partial class MythItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MythItemView view)
    {
        // The negative fill makes the frame larger than the cell by a tight gap on each side. As
        // the first child of the stack it lies behind the portrait, so just its rim is seen. The
        // switcher turns it on for the chosen myth.
        var frame = Ui.Area().Fill(-Sizes.TightGap).Background(Theme.PaleGold, Sizes.SmallRadius);
        return Ui.Stack(
                frame,
                Kit.Portrait(Sizes.SmallCell).Into(out view.hero),
                Kit.Dot().At(Anchor.TopRight, -Sizes.TightGap, -Sizes.TightGap).Hidden().Into(out view.alert)
            )
            .With(view.switcher = new Switcher(frame))
            .AsButton()
            .Into(out view.button);
    }
}

partial class MythRecipeHeroView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MythRecipeHeroView view)
    {
        // Index 0 is the plain ground and the grade colours follow, so OnInitializeView reads
        // grades 2 to 4 at grade - 1: grade 3 takes index 2, the second grade colour. Other grades
        // take index 0.
        view.spritesBg = [Theme.Well, .. GambleView.GradeColors];
        return Ui.Stack(
                Kit.Portrait(Sizes.SmallCell).Into(out view.hero),
                Kit.Icon(Glyph.CheckCircle, Sizes.SmallIcon)
                    .Colored(Theme.Good)
                    .At(Anchor.BottomRight)
                    .Hidden()
                    .Into(out view.mark)
            )
            .Pad(Sizes.TightGap)
            .Background(Theme.Well, Sizes.SmallRadius)
            .Into(out view.bg);
    }
}
