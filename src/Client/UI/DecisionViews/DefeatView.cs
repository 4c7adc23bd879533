/*
 * Covers the field with a shade, drops in a defeat crest and plays the defeat music. Push takes no
 * callback, and the view has no timer or button of its own, so it does nothing further after its
 * opening.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The banner of a lost battle. It stays until the battle's view pops it.</summary>
public sealed class DefeatView : ComponentView, IShadesField
{
    public static DefeatView Push(SceneObject parent) => ViewStacker.PushView<DefeatView>(parent);

    protected override void OnCreateView() => Object.KeepToField();

    /// <summary>
    /// The track plays once through, and forceRestart begins it anew even if it is already playing.
    /// </summary>
    protected override void OnInitializeView() =>
        Client.Audio.PlayMusicTrack1("DefeatBGM", loop: false, forceRestart: true);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefeatView view) =>
        Ui.Stack(
            Ui.Block(Theme.Shade).Animate(Clip.FadeIn(1)),
            RoomKit
                .Crest(Crest.Defeat, "패배")
                .At(Anchor.Top, 0, -Sizes.Touch)
                .Animate(Clip.SlideIn(0, Sizes.HugeIcon, 0.5f).Then(Clip.Wobble(3)))
        );
}
