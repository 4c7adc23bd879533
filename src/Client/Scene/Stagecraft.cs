using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.Scene;

/// <summary>What the story scenes are dressed with. Places are measured from the middle of the screen's lower edge.</summary>
public static class Stagecraft
{
    const float ActorRoom = 2400;

    public static SceneObject Backdrop(string picture) => Ui.Image(Pictures.Get(picture), ImageFit.Cover);

    /// <summary>A living figure whose feet stand at the given place. It turns towards the middle of the screen.</summary>
    public static SceneObject Actor(string code, float x, float y, float zoom, string motion = "idle")
    {
        var figure = FigureCatalog.Create(code);
        figure.ScaleX = x < 0 ? -1 : 1;
        figure.Player.Play(motion, loop: true);
        figure.Player.Advance(VisualRandom.Value);
        return Ui.Area()
            .Size(ActorRoom)
            .With(new FigureGraphic { Figure = figure, Zoom = zoom })
            .At(Anchor.Bottom, x, y)
            .Named(code);
    }

    /// <summary>Something whose middle lies at the given place.</summary>
    public static SceneObject Spot(float x, float y, params IEnumerable<SceneObject?> content) =>
        Ui.Area(content).At(Anchor.Bottom, x, y);

    public static SceneObject Prop(string symbol, float size, Color? tint = null) =>
        Ui.Icon(size, ArtSheet.Open("props.svg").Cut(symbol, size, tint));

    /// <summary>Stars that come and go over an area.</summary>
    public static SceneObject Sparkles(Color color, float width, float height) =>
        ParticleEmitter.Twinkle(color, new Vector2(width, height) / Screen.PixelsPerUnit).ToObject();

    /// <summary>The emblem over the game's name.</summary>
    public static SceneObject Logotype(float emblemSize) =>
        Ui.Column(
                Ui.Icon(emblemSize, Pictures.Get("Logo")).Animate(Clip.Bob(seconds: 3)),
                Kit.Text("VANTREL", TextStyles.Logotype).OneLine()
            )
            .Gap(0);
}
