/*
 * Builds the scene tree of the boss panel and fills the view's fields on the way, through the out
 * arguments of Into and Animate. Layout sets the panel above the icon row in one column, and that
 * column carries the animator, so both move together. The other half of the class needs these
 * fields filled before OnInitializeView, which writes the boss's data into them and sets the
 * Appear trigger; Leave sets Dead.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

partial class BossEntityBattleUI
{
    const int BuffLimit = 6;
    /// <summary>
    /// Half of what the title and its gap take beyond the toggles: were they 300 and 100 wide, the
    /// panel would move by 100.
    /// </summary>
    const float PathOffset = (HudKit.FloorTitleWidth + Sizes.TightGap - HudKit.TogglesWidth) / 2;
    const float GaugeHeight = 16;
    const float BarHeight = 44;
    const float HeadingHeight = 64;

    /// <summary>
    /// The Dead clip runs 0.5 + 0.4 = 0.9 seconds, within the 1 second Leave waits before it
    /// releases the view; a longer clip would be cut short.
    /// </summary>
    [Template(TemplatePath.Battle)]
    static SceneObject Layout(BossEntityBattleUI view) =>
        Ui.Row(
                Ui.Column(Panel(view), Icons(view))
                    .Gap(Sizes.TightGap)
                    .Width(HudKit.PathWidth)
                    .Animate(
                        out view.animator,
                        motions =>
                            motions
                                .On(Appear, Clip.SlideIn(0, Sizes.Row, 0.4f))
                                .On(Dead, Clip.Shake(seconds: 0.5f).Then(Clip.SlideOut(0, Sizes.Row, 0.4f)))
                    )
            )
            .Centered();

    static SceneObject Panel(BossEntityBattleUI view) =>
        Ui.Row(Kit.Portrait(Sizes.Touch).Into(out view.portrait), Ui.Column(Heading(view), Bars(view)).Gap(0).Grow())
            .Pad(Sizes.Lip, Sizes.Outline, Sizes.SmallRadius, Sizes.Outline)
            .Background(Theme.Card, Sizes.Radius);

    /// <summary>They hang under the panel, so that any number of them leaves the name its room.</summary>
    static SceneObject Icons(BossEntityBattleUI view) =>
        Ui.Row(
                BuffIconGrid.Build(BuffLimit, Sizes.SmallIcon + Sizes.TightGap).Into(out view.buffIconGrid),
                Ui.Row().Gap(Sizes.TightGap).Into(out view.traitHolder)
            )
            .Right()
            .Pad(Sizes.Gap, 0);

    static SceneObject Heading(BossEntityBattleUI view) =>
        Ui.Row(
                Kit.Chip("", Theme.Red).Into(out view.levelText),
                Kit.Heading().OneLine().Left().Grow().Into(out view.bossNameText)
            )
            .Height(HeadingHeight);

    /// <summary>
    /// Frame and fill go to separate fields, since OnInitializeView hides the whole frame for a
    /// boss whose SkillCoolMax is not above zero, while OnFrame changes only the fill.
    /// </summary>
    static SceneObject Bars(BossEntityBattleUI view) =>
        Ui.Column(
                Ui.Stack(Kit.Small().Into(out view.hpText))
                    .Height(BarHeight)
                    .With<EntityEnergyBarUI>()
                    .Into(out view.energyBarUI),
                HudParts
                    .Gauge(HudParts.SkillCoolColor, GaugeHeight, out view.skillCoolBarImage)
                    .Into(out view.skillCoolFrame)
            )
            .Gap(0);
}
