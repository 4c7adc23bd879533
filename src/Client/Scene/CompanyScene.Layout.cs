using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using static Vantrel.Scene.Stagecraft;

namespace Vantrel.Scene;

partial class CompanyScene
{
    // No sentence may stand here: the language is not known before the boot.
    [Template(Assets.StartScenePath)]
    static SceneObject Layout(CompanyScene scene) =>
        Ui.Canvas(
            Ui.Block(Theme.Deep),
            Spot(
                0,
                1480,
                Kit.Glow(Theme.Purple, 1400),
                Prop("dial", 900, Theme.Button).Animate(Clip.Spin(seconds: 40)),
                Sparkles(Theme.PaleGold, 1000, 1000)
            ),
            Spot(0, 1480, Ui.Icon(600, Pictures.Get("Logo"))),
            Kit.Text("VANTREL", TextStyles.Logotype).OneLine().At(Anchor.Bottom, 0, 700)
        );
}
