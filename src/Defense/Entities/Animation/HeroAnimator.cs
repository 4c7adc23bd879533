using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;

namespace Vantrel.DefenseMode.Entities.Animation;

/// <summary>Shows a hero as one figure per stacked hero, up to three, all in the same skin, motion and outline.</summary>
public sealed class HeroAnimator : EntityAnimator
{
    public const float OutlineWidth = 5;
    const int FloorOrder = 2001;
    const int PlacedBodyOffset = -8;
    const int PlacedOverlayOffset = -7;

    static readonly Vector2[][] Positions =
    [
        [new(0, 0)],
        [new(-0.6f, 0), new(0.6f, 0)],
        [new(-0.6f, 0.6f), new(0.6f, 0.6f), new(0, -0.6f)],
    ];

    // Full-sized, two or three figures would reach over the next slots, and a crowded field would read as one heap:
    // a stack draws its figures smaller, so that it is hardly wider than one hero and the heads behind show over the
    // front.
    static readonly float[] StackScales = [1, 0.76f, 0.7f];

    // The front figure of three stands low on its slot, where a tall hero of the slot below covers it: a faint copy
    // of it is drawn over the heroes, so that the stack still reads as three.
    const int FrontOfThree = 2;
    const float EchoAlpha = 0.35f;

    readonly List<FigureRenderers> meshRenderers = [];
    FigureRenderer[] animators = [];
    FigureRenderer? frontEcho;
    int count;
    string? skinName;
    string animationName = "idle";
    bool loop = true;
    float speed = 1;
    Color outlineColor;

    /// <summary>The figures, made from the hero's main-game art. Three are expected.</summary>
    public void SetFigures(params FigureRenderer[] figures) => animators = figures;

    public int Count => count;

    /// <summary>The figures, shown or not, in stack order.</summary>
    public IReadOnlyList<FigureRenderer> Figures => animators;

    Figure First => animators[0].Figure!;

    public override void Initialize()
    {
        meshRenderers.Clear();
        foreach (var animator in animators)
        {
            // The animator keeps only the playing run, so each figure can start its motions without garbage.
            animator.Figure!.Player.ReusesPlaybacks = true;
            var triple = FigureRenderers.Split(animator, SortingLayer.FloorProp);
            triple.Floor.SortingOrder = FloorOrder;
            meshRenderers.Add(triple);
        }
        if (animators.Length > FrontOfThree)
        {
            frontEcho = animators[FrontOfThree].Echo(FigureLayers.Body | FigureLayers.Overlay, SortingLayer.Foreground);
            frontEcho.Alpha = EchoAlpha;
        }
        UpdateSortingLayer();
    }

    public override void SetSkin(string skinName)
    {
        this.skinName = skinName;
        foreach (var figure in Shown())
            ChangeSkin(figure, skinName);
    }

    public void SetOutlineColor(Color color)
    {
        outlineColor = color;
        foreach (var figure in Shown())
            (figure.OutlineColor, figure.OutlineWidth) = (color, OutlineWidth);
    }

    public override void PlayAnimation(string animationName, bool loop, float speed)
    {
        (this.animationName, this.loop, this.speed) = (animationName, loop, speed);
        foreach (var figure in Shown())
        {
            figure.Player.Play(animationName, loop).TimeScale = speed;
        }
    }

    public override void SetAnimationTime(float normalizedTime)
    {
        var length = First.Player.Current?.Motion.Duration ?? 0;
        foreach (var figure in Shown())
            figure.Player.Seek(length * normalizedTime);
    }

    public override void WaitAnimation(string animationName, Action completed)
    {
        foreach (var figure in Shown())
            figure.Player.Play(animationName);
        WaitScaled((int)(LengthOf(First, animationName) * 1000) / 1000f, completed);
    }

    public override void UpdateSortingLayer()
    {
        for (var i = 0; i < count && i < meshRenderers.Count; i++)
        {
            UpdateSortingLayer(meshRenderers[i].Body, 0);
            UpdateSortingLayer(meshRenderers[i].Overlay, 0);
        }
        if (frontEcho is not null)
            UpdateSortingLayer(frontEcho, 0);
    }

    /// <summary>The faint copy of a stack's front figure, drawn over what covers it; shown with three heroes.</summary>
    public FigureRenderer? FrontEcho => frontEcho;

    /// <summary>The order of a hero that has just been put on a slot: every figure, shown or not.</summary>
    public void UpdateSortingLayerOnPlacement()
    {
        foreach (var triple in meshRenderers)
        {
            UpdateSortingLayer(triple.Body, PlacedBodyOffset);
            UpdateSortingLayer(triple.Overlay, PlacedOverlayOffset);
        }
    }

    public void SetCount(int count)
    {
        this.count = Math.Clamp(count, 1, animators.Length);
        var positions = Positions[this.count - 1];
        for (var i = 0; i < animators.Length; i++)
        {
            var shown = i < this.count;
            animators[i].Object.SetActive(shown);
            if (shown)
                (animators[i].Object.LocalPosition, animators[i].Object.Scale) = (
                    positions[i],
                    Vector2.One * StackScales[this.count - 1]
                );
        }

        if (skinName is null)
            return;
        SetSkin(skinName);
        PlayAnimation(animationName, loop, speed);
        SetOutlineColor(outlineColor);
    }

    /// <summary>The figures of the stacked heroes shown, walked without making garbage.</summary>
    ShownFigures Shown() => new(animators, count);

    readonly struct ShownFigures(FigureRenderer[] renderers, int count)
    {
        public Enumerator GetEnumerator() => new(renderers, Math.Min(count, renderers.Length));

        public struct Enumerator(FigureRenderer[] renderers, int count)
        {
            int index = -1;

            public readonly Figure Current => renderers[index].Figure!;

            public bool MoveNext() => ++index < count;
        }
    }
}
