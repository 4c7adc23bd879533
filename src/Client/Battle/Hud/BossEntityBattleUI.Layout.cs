namespace Vantrel.Battle.Hud;

partial class BossEntityBattleUI
{
    const int BuffLimit = 4;
    const float PanelWidth = 1120;
    const float GaugeHeight = 18;

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(BossEntityBattleUI view) =>
        Ui.Row(
                Kit.Portrait(Sizes.SmallCell).Into(out view.portrait),
                Ui.Column(Heading(view), Bars(view)).Gap(0).Grow()
            )
            .Pad(Sizes.Lip, Sizes.Lip, Sizes.WideGap, Sizes.Lip)
            .Width(PanelWidth)
            .Background(Theme.Deep.WithAlpha(0.85f), Sizes.WideGap)
            .Animate(
                out view.animator,
                motions =>
                    motions
                        .On(Appear, Clip.SlideIn(0, Sizes.Row, 0.4f))
                        .On(Dead, Clip.Shake(seconds: 0.5f).Then(Clip.SlideOut(0, Sizes.Row, 0.4f)))
            );

    static SceneObject Heading(BossEntityBattleUI view) =>
        Ui.Row(
                Kit.Chip("", Theme.Red).Into(out view.levelText),
                Kit.Heading().OneLine().Left().Grow().Into(out view.bossNameText),
                BuffIconGrid.Build(BuffLimit, Sizes.SmallIcon + Sizes.TightGap).Into(out view.buffIconGrid)
            )
            .Height(Sizes.Icon);

    static SceneObject Bars(BossEntityBattleUI view) =>
        Ui.Column(
                Ui.Stack(Kit.Small().Into(out view.hpText))
                    .Height(Sizes.Bar)
                    .With<EntityEnergyBarUI>()
                    .Into(out view.energyBarUI),
                HudParts
                    .Gauge(HudParts.SkillCoolColor, GaugeHeight, out view.skillCoolBarImage)
                    .Into(out view.skillCoolFrame)
            )
            .Gap(0);
}
