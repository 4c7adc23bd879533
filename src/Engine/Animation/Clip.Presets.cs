namespace Vantrel.Engine.Animation;

// The usual motions. Each moves the animator's own object unless it is given another; lengths are canvas units.
partial class Clip
{
    /// <summary>Moves nothing: a pause, or a timer for an event.</summary>
    public static Clip Pause(float seconds) => new(seconds);

    /// <summary>Springs open.</summary>
    public static Clip Pop(float seconds = 0.25f, SceneObject? of = null) =>
        For(seconds, of).Scale(Curve.Between(0.6f, 1, Ease.OutBack)).Opacity(Curve.Keys((0, 0), (0.4f, 1)));

    public static Clip FadeIn(float seconds = 0.25f, SceneObject? of = null) => For(seconds, of).Opacity(Curve.Linear);

    public static Clip FadeOut(float seconds = 0.25f, SceneObject? of = null) =>
        For(seconds, of).Opacity(Curve.Between(1, 0)).Hold();

    /// <summary>Fades in while coming from an offset.</summary>
    public static Clip SlideIn(float x, float y, float seconds = 0.25f, SceneObject? of = null) =>
        FadeIn(seconds, of).Shift(Curve.Between(x, 0, Ease.Out), Curve.Between(y, 0, Ease.Out));

    /// <summary>Fades out while leaving for an offset.</summary>
    public static Clip SlideOut(float x, float y, float seconds = 0.25f, SceneObject? of = null) =>
        FadeOut(seconds, of).Shift(Curve.Between(0, x, Ease.In), Curve.Between(0, y, Ease.In));

    /// <summary>Pops in, stays, and fades: a banner.</summary>
    public static Clip Flourish(float seconds = 1.2f, SceneObject? of = null) =>
        For(seconds, of)
            .Scale(Curve.Keys((0, 1.8f), (0.14f, 0.94f), (0.22f, 1)))
            .Opacity(Curve.Keys((0, 0), (0.12f, 1), (0.8f, 1), (1, 0)))
            .Hold();

    /// <summary>Swells once and settles.</summary>
    public static Clip Punch(float scale = 1.2f, float seconds = 0.25f, SceneObject? of = null) =>
        For(seconds, of).Scale(Curve.Keys((0, 1), (0.3f, scale), (1, 1)));

    public static Clip Shake(float distance = 16, float seconds = 0.4f, SceneObject? of = null) =>
        For(seconds, of).Shift(Curve.Wave(distance, swings: 4, diesAway: true), 0);

    public static Clip Wobble(float degrees = 8, float seconds = 0.5f, SceneObject? of = null) =>
        For(seconds, of).Rotate(Curve.Wave(degrees, swings: 3, diesAway: true));

    /// <summary>Jumps and bounces once more on landing.</summary>
    public static Clip Hop(float height = 40, float seconds = 0.5f, SceneObject? of = null) =>
        For(seconds, of).Shift(0, new Curve(time => height * Math.Abs(MathF.Sin(time * MathF.Tau)) * (1 - time)));

    public static Clip Pulse(float scale = 1.08f, float seconds = 1, SceneObject? of = null) =>
        For(seconds, of).Scale(Curve.Through(1, scale, 1)).Loop();

    public static Clip Bob(float height = 12, float seconds = 1.4f, SceneObject? of = null) =>
        For(seconds, of).Shift(0, Curve.Wave(height)).Loop();

    public static Clip Blink(float lowest = 0.35f, float seconds = 1.4f, SceneObject? of = null) =>
        For(seconds, of).Opacity(Curve.Through(1, lowest, 1)).Loop();

    /// <summary>Turns clockwise for good.</summary>
    public static Clip Spin(float seconds = 1, SceneObject? of = null) =>
        For(seconds, of).Rotate(Curve.Between(0, -360)).Loop();

    static Clip For(float seconds, SceneObject? target) => new(seconds) { subject = target };
}
