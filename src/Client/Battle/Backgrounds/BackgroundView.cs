using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The place in which a battle is fought. Once composed it is one still picture with its fires on top.</summary>
public abstract class BackgroundView : ComponentView, IBackgroundRenderer
{
    bool left;
    bool right;
    bool top;
    bool bottom;

    public Scenery Scenery { get; private set; } = null!;

    public static BackgroundView CreateBackgroundView(
        string code,
        SceneObject parent,
        bool left,
        bool right,
        bool top,
        bool bottom
    ) =>
        CreateView<BackgroundView>(
            TemplatePath.Background,
            code,
            parent,
            view => (view.left, view.right, view.top, view.bottom) = (left, right, top, bottom)
        );

    /// <summary>Switches the pieces for these doors. A fixed picture has nothing to switch.</summary>
    public virtual void SpawnBackground(bool left, bool right, bool top, bool bottom) { }

    protected static bool Chance(float probability = 0.5f) => VisualRandom.Value < probability;

    protected static void MaybeShowOne(params IEnumerable<SpriteBinder> binders)
    {
        foreach (var binder in binders.Where(_ => Chance()))
            binder.ShowOne();
    }

    protected static void ShowOneOfEach(params IEnumerable<SpriteBinder> binders)
    {
        foreach (var binder in binders)
            binder.ShowOne();
    }

    protected static void Hide(params IEnumerable<SpriteBinder> binders)
    {
        foreach (var binder in binders)
            binder.HideAll();
    }

    /// <summary>The root of a template, on whose scenery <paramref name="furnish"/> puts the pieces.</summary>
    protected SceneObject Build(Terrain terrain, Action<Scenery> furnish)
    {
        var root = new SceneObject(GetType().Name);
        Scenery = root.Add(new Scenery(terrain) { SortingLayer = SortingLayer.Background });
        furnish(Scenery);
        // The scenery is painted in the first frame that shows it; the rest of that frame's step, the room's start
        // and the other views, leaves a worker the time to read its drawings.
        Sprite.ReadAhead(Scenery.Drawings);
        return root;
    }

    protected virtual void Compose() => SpawnBackground(left, right, top, bottom);

    protected override void OnInitializeView()
    {
        Compose();
        Scenery.Repaint();
        foreach (var piece in Scenery.Pieces)
        {
            if (piece is { IsShown: true, Flame: { } flame })
                Kindle(
                    piece.Position + new Vector2(0, flame.Lift * piece.Width),
                    flame.Size * piece.Width,
                    flame.Color
                );
        }
    }

    void Kindle(Vector2 position, float size, Color color)
    {
        var flame = WorldSprite.Create(Scenery.Art("flame", color), SortingLayer.Background, order: 1);
        flame.Size = new Vector2(size);
        flame.Object.Position = position;
        flame.Object.Animate(new Clip(VisualRandom.Range(0.45f, 0.7f)).Scale(Curve.Through(1, 1.14f, 0.94f, 1)).Loop());
        flame.Object.SetParent(Object);
    }
}
