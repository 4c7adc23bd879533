/*
 * Shows the banner of a won battle with its music, then returns control through popAction and pops
 * itself. Push stores the callback on the view, and OnInitializeView passes it to the delayed run
 * together with the pop, so the caller need not close anything.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The banner of a won battle. It calls back and goes by itself.</summary>
public sealed class VictoryView : ComponentView
{
    const float ShowSeconds = 2;
    const int StarCount = 28;
    const float StarReach = 8;

    Action popAction = null!;

    public static VictoryView Push(SceneObject parent, Action popAction) =>
        ViewStacker.PushView<VictoryView>(parent, view => view.popAction = popAction);

    protected override void OnCreateView() => Object.KeepToField();

    protected override void OnInitializeView()
    {
        Client.Audio.PlayMusicTrack1("VictoryBGM", loop: false, forceRestart: true);
        this.RunScaledAfter(ShowSeconds, popAction, () => ViewStacker.PopView(this));
    }

    /// <summary>
    /// The inner stack lets light, stars and crest be shifted and popped in as one. The rays come
    /// first so that they lie behind the emblem.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(VictoryView view) =>
        Ui.Stack(
            Ui.Stack(
                    RoomKit.Rays(Theme.Gold),
                    ParticleEmitter.StarBurst(Theme.PaleGold, StarCount, StarReach).ToObject(),
                    RoomKit.Crest(Crest.Victory, "승리")
                )
                .At(Anchor.Center, 0, Sizes.HugeIcon)
                .Animate(Clip.Pop(0.4f))
        );
}
