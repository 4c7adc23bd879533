/*
 * Lays out the enhancement tab from top to bottom: the grade row with its button, the remaining
 * points with the reset button, the grid of skills, and the details of the selected one. GradeRow
 * and SkillDetail are instance methods that store their parts straight into the panel's fields.
 * The grid starts empty; OnInitializeView adds one cell for each grade skill.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroGradeSkillPanel
{
    const int Columns = 5;
    /// <summary>
    /// A minimum and not a fixed height: the card keeps its size when the level notes are hidden
    /// and can still grow with long text.
    /// </summary>
    const float DetailHeight = 440;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroGradeSkillPanel view) =>
        Ui.Stack(
            Kit.Content(
                view.GradeRow(),
                Ui.Row(
                        Kit.Heading().OneLine().Left().Grow().Into(out view.remainPointText),
                        Kit.PlainButton("초기화", Glyph.Restore).Compact().Into(out view.resetButton)
                    )
                    .Into(out view.pointControls),
                Kit.List(Ui.Grid(Columns).Gap(Sizes.Lip).Into(out view.skillViewGridContainer)),
                view.SkillDetail()
            )
        );

    /// <summary>
    /// Shared by the current and the next level, so the two boxes match; SkillDetail recolours the
    /// second.
    /// </summary>
    static SceneObject LevelNote() => Kit.Body().Pad(Sizes.Gap).Background(Skins.Well).Grow();

    SceneObject GradeRow() =>
        Kit.ListRow(
            Kit.Portrait(Sizes.ItemCell).Into(out portraitImage),
            Kit.Icon(Glyph.Star, Sizes.Touch).Colored(Theme.Gold),
            Kit.Title().OneLine().Left().Grow().Into(out gradeText),
            Kit.Button(
                    Tone.Primary,
                    Kit.Heading().OneLine().Into(out gradeUpButtonTitle),
                    Kit.Number().Into(out gradeUpButtonPriceText)
                )
                .Gap(Sizes.Gap)
                .Into(out gradeUpButton)
        );

    /// <summary>
    /// The equal heights keep the two notes level with each other when one effect text wraps and
    /// the other does not.
    /// </summary>
    SceneObject SkillDetail() =>
        Kit.Card(
                Ui.Row(
                        Ui.Icon(Sizes.ItemCell).Into(out skillIcon),
                        Kit.Lines(
                            Kit.Heading().Colored(Theme.PaleGold).Into(out skillTitle),
                            Kit.Paragraph().Into(out skillDescription)
                        ),
                        Kit.Button(Tone.Good, "레벨업").Into(out levelUpButton)
                    )
                    .Gap(Sizes.WideGap)
                    .Grow(),
                Ui.Row(
                        LevelNote().Into(out currentLevelText),
                        LevelNote().Set<Label>(text => text.Color = Theme.Good).Into(out nextLevelText)
                    )
                    .EqualHeights()
            )
            .MinHeight(DetailHeight);
}
