/*
 * Lays out one skill cell as a pressable card with the icon over a glow, the title and a holder
 * for the level blocks, with the selection frame on top. The holder stays empty here, because the
 * number of blocks depends on the skill; OnCreateView fills it with LevelBlocks.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroGradeSkillView
{
    const float Height = 376;
    const float IconSize = 152;
    const float TitleHeight = 96;
    const float BlocksHeight = 40;
    const float BlockGap = 4;
    const int BlocksToALine = 13;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroGradeSkillView view) =>
        Ui.Stack(
                Ui.Column(
                        Ui.Stack(
                            Kit.Glow(Theme.Gold, Sizes.LargeCell).Into(out view.learnedGlow),
                            Ui.Icon(IconSize).Into(out view.icon)
                        ),
                        Kit.Caption().Colored(Theme.Text).Height(TitleHeight).Into(out view.titleText),
                        Ui.Column().Middle().Height(BlocksHeight).Into(out view.blockGrid)
                    )
                    .Gap(Sizes.Outline)
                    .Pad(Sizes.Gap)
                    .Middle()
                    .Into(out view.content),
                Kit.Selection().Hidden().Into(out view.selectionFrame)
            )
            .Height(Height)
            .Background(Skins.Card)
            .Pressable()
            .Into(out view.button);

    /// <summary>
    /// The columns are capped at 13: a skill of 5 levels gets one line of five, and one of 20 gets
    /// lines of 13 and 7.
    /// </summary>
    static SceneObject LevelBlocks(int count) =>
        Ui.Grid(Math.Min(count, BlocksToALine), Ui.Repeat(count, _ => Ui.Image(Skins.BarFill).Height(Sizes.Gap)))
            .Gap(BlockGap);
}
