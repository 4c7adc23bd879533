/*
 * Builds the look of the banners shown over a match. The Layout, Start, Victory and Defeat
 * templates all go through BannerShape, whose two entry points differ in vertical offset alone,
 * while its private overload fixes size, touch and opening animation. Where a banner's words
 * depend on the match, its template hands empty labels to the view's fields with Into, and the
 * view's own hooks fill them later. The three match states have fixed words, so they are complete
 * once built.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>
/// The banners share one shape: a band across the field that springs open. A match's state stands above the middle
/// and the waves below it, since the first wave begins while the start's banner still shows.
/// </summary>
static class BannerShape
{
    public const float Height = 300;
    /// <summary>
    /// Offsets from the middle of the screen. The two bands lie 450 apart (200 to -250) and are 300
    /// tall, which leaves 150 between them; a taller Height eats into that space.
    /// </summary>
    const float WaveHeight = 200;
    const float StateHeight = -250;

    public static SceneObject Band(Color tint, params IEnumerable<SceneObject?> content) =>
        Band(tint, WaveHeight, content);

    public static SceneObject StateBand(Color tint, params IEnumerable<SceneObject?> content) =>
        Band(tint, StateHeight, content);

    static SceneObject Band(Color tint, float height, IEnumerable<SceneObject?> content) =>
        Ui.Column(content)
            .Gap(Sizes.TightGap)
            .Size(Screen.Width, Height)
            .Background(tint, 0)
            .At(Anchor.Center, 0, height)
            .Untouchable()
            .Animate(Clip.Pop(0.3f));
}

partial class WaveAnimationView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WaveAnimationView view) =>
        BannerShape.Band(Theme.Deep.WithAlpha(0.7f), Kit.Display().Literal().Into(out view.waveText));
}

partial class WaveBossAnimation
{
    [Template(TemplatePath.UI, "WaveBossAnimationView")]
    static SceneObject Layout(WaveBossAnimation view) =>
        BannerShape.Band(
            Theme.Red.WithAlpha(0.55f),
            Ui.Area().Size(220).With(view.skeletonGraphic = new FigureGraphic()),
            Kit.Title().Into(out view.bossWaveText)
        );
}

partial class DefenseBattleStateView
{
    /// <summary>
    /// DefenseBattleStateView.Create puts these template names together from the match state, so a
    /// name changed here must change there too.
    /// </summary>
    [Template(TemplatePath.UI, "BattleStartView")]
    static SceneObject Start(DefenseBattleStateView view) =>
        BannerShape.StateBand(Theme.Deep.WithAlpha(0.7f), Kit.Display("전투 시작!"));

    [Template(TemplatePath.UI, "BattleVictoryView")]
    static SceneObject Victory(DefenseBattleStateView view) =>
        BannerShape.StateBand(Theme.GoldLip.WithAlpha(0.7f), Kit.Display("승리!"));

    [Template(TemplatePath.UI, "BattleDefeatView")]
    static SceneObject Defeat(DefenseBattleStateView view) =>
        BannerShape.StateBand(Theme.Ink.WithAlpha(0.8f), Kit.Display("패배").Colored(Theme.Bad));
}

partial class MonsterChallengeAnimation
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterChallengeAnimation view) =>
        BannerShape.Band(
            Theme.Purple.WithAlpha(0.6f),
            Kit.Display().Into(out view.textTitle),
            Kit.Body().Into(out view.textDescription)
        );
}
