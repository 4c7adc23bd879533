namespace Vantrel.Engine;

/// <summary>Easing curves from 0 to 1, and the small sums that motion needs.</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Goes a little too far and comes back.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot);

    public static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    /// <summary>How far a value lies between two others, from 0 to 1.</summary>
    public static float Progress(float from, float to, float value) => Clamp01((value - from) / (to - from));
}
