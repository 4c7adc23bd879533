/*
 * Lays out the rebirth picture, whose dial, glow, hourglass and goddess keep moving while the
 * scene waits for the server. The glow's colour is read from isSunStone as the canvas is built, so
 * the argument must have been received by then. The hourglass takes its pace from ShortestStay:
 * each loop lasts 1.2 seconds, with the turn between 0.24 and 1.08, so the shortest stay shows two
 * full turns.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using static Vantrel.Scene.Stagecraft;

namespace Vantrel.Scene;

partial class RebirthScene
{
    const float DialHeight = 1400;

    [Template(ScenePath.Rebirth)]
    static SceneObject Layout(RebirthScene scene) =>
        Ui.Canvas(
            Backdrop("Rebirth"),
            Spot(
                0,
                DialHeight,
                Prop("dial", 620, Theme.PaleGold).Animate(new Clip(1.5f).Rotate(Curve.Between(0, 360)).Loop()),
                Kit.Glow(scene.isSunStone ? Theme.Gold : Theme.Sky, 760).Animate(Clip.Pulse()),
                Prop("hourglass", 460)
                    .Animate(new Clip(ShortestStay / 2).Rotate(Curve.Keys((0.2f, 0), (0.9f, 360))).Loop()),
                Sparkles(Theme.PaleGold, 1200, 1200)
            ),
            Actor("Vantrel", 0, 420, zoom: 2.2f).Animate(Clip.Bob(height: 20, seconds: 2)),
            Kit.Display("환생").At(Anchor.Top, 0, -240),
            Kit.Title("반트렐이 시간을 되돌립니다...").Dock(Anchor.Bottom, 220)
        );
}
