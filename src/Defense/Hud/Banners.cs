/*
 * Runs the short-lived announcements of a match: wave start, boss, match state and challenge
 * intro. A TimedBanner starts its Leaving routine when it is initialised, and Leaving waits out
 * the subclass's Seconds and hands the object back through Release. Subclasses fill their labels
 * in the same hook and must call the base version, or the banner stays on screen.
 * MonsterChallengeAnimation stands apart from that base: it waits in scaled time and destroys its
 * object.
 */
using System.Globalization;
using Vantrel.Art.Figures;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A banner that takes itself away after a while of real time.</summary>
public abstract class TimedBanner : ComponentView
{
    protected abstract float Seconds { get; }

    protected override void OnInitializeView() => StartRoutine(Leaving());

    IEnumerable<Wait> Leaving()
    {
        yield return Wait.Seconds(Seconds);
        Release();
    }

    public void Release() => Assets.ReleaseInstance(Object);
}

/// <summary>"Wave {0}" as a wave begins.</summary>
public sealed partial class WaveAnimationView : TimedBanner
{
    Label waveText = null!;

    protected override float Seconds => 1.5f;

    protected override void OnInitializeView()
    {
        // Falls back to wave 0 when no match is running. The wave is read once, so the text keeps
        // its number if the next wave begins while the banner shows.
        waveText.Text = string.Format(CultureInfo.InvariantCulture, "Wave {0}", GameManager.Instance?.Wave.Value ?? 0);
        base.OnInitializeView();
    }
}

/// <summary>The boss of every tenth wave, shown with its figure.</summary>
public sealed partial class WaveBossAnimation : TimedBanner
{
    const float BossZoom = 1.4f;

    Label bossWaveText = null!;
    FigureGraphic skeletonGraphic = null!;

    protected override float Seconds => 1.5f;

    protected override void OnInitializeView()
    {
        // The base call comes first because the method can return early below; the timer then
        // already runs, and a banner without boss data still leaves.
        base.OnInitializeView();
        var stage = GameManager.Stage;
        var wave = GameManager.Instance?.Wave.Value ?? 0;
        var row = DatabaseManager.GetData(
            DatabaseManager.Data.DefenseWaveBases,
            entry => entry.Stage == stage && entry.Wave == wave
        );
        // The row's code must name an entity that is a monster. Otherwise the figure and the text
        // stay as the template built them.
        if (
            row is null
            || !DatabaseManager.Data.EntityBases.TryGetValue(row.Code, out var entity)
            || entity is not MonsterBase monster
        )
            return;
        var scale = monster.Scale;
        var scaled = monster.GetScaledMapSize(EntityRank.StageBoss);
        // Adjusts the figure when the StageBoss rank changes the monster's map size; the check
        // above zero keeps the division valid. With scale 1 and a size going from 1 to 2, the
        // result is 1 * 2 * 0.75 = 1.5, and the zoom 1.4 * 1.5 = 2.1. With equal sizes the 0.75 is
        // not applied.
        if (scaled != monster.MapSize && monster.MapSize > 0)
            scale = scale * (scale * (scaled / monster.MapSize) * 0.75);
        skeletonGraphic.Zoom = BossZoom * (float)scale;
        if (FigureCatalog.Contains(row.Code))
        {
            skeletonGraphic.Figure = FigureCatalog.Create(row.Code);
            skeletonGraphic.Figure.TrySetSkin(row.Skin);
        }
        bossWaveText.Text = Local.Format("보스 등장!");
    }
}

/// <summary>The banner of a match state: the start, the victory or the defeat.</summary>
public sealed partial class DefenseBattleStateView : TimedBanner, Vantrel.Engine.Animation.IAnimationEventListener
{
    protected override float Seconds => 1.5f;

    /// <summary>
    /// Gives null when there is no battle canvas to hold the banner, so callers must allow for
    /// that.
    /// </summary>
    public static DefenseBattleStateView? Create(BattleState battleState) =>
        DefenseUICanvas.Instance is { } canvas ? Create(canvas.DefualtTransform, battleState) : null;

    /// <summary>
    /// The Battle state maps to the start banner; other states are named after their enum member,
    /// so Victory asks for "BattleVictoryView". A further state needs a template of that pattern.
    /// </summary>
    public static DefenseBattleStateView Create(SceneObject parent, BattleState battleState) =>
        CreateView<DefenseBattleStateView>(
            TemplatePath.UI,
            battleState == BattleState.Battle ? "BattleStartView" : $"Battle{battleState}View",
            parent
        );

    /// <summary>
    /// An event from the animation ends the banner whatever its message says.
    /// </summary>
    public void OnAnimationEvent(string message) => Release();
}

/// <summary>The intro of a stage that has challenge monsters.</summary>
public sealed partial class MonsterChallengeAnimation : ComponentView
{
    const float Seconds = 3;

    Label textTitle = null!;
    Label textDescription = null!;

    public static MonsterChallengeAnimation? Create() =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<MonsterChallengeAnimation>(TemplatePath.UI, canvas.DefualtTransform)
            : null;

    protected override void OnCreateView()
    {
        textTitle.Text = Local.Format("몬스터 등장!");
        textDescription.Text = Local.Format("점점 강해지는 몬스터를 처치해보세요!");
    }

    protected override void OnInitializeView() => StartRoutine(Destroying());

    /// <summary>
    /// Scaled time follows the speed of the game, so the intro's stay changes with it, unlike the
    /// real-time wait in TimedBanner.
    /// </summary>
    IEnumerable<Wait> Destroying()
    {
        yield return Wait.ScaledSeconds(Seconds);
        Object.Destroy();
    }
}
