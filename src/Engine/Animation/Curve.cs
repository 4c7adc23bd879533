namespace Vantrel.Engine.Animation;

/// <summary>A value over time. Before its first key and after its last, it keeps their values.</summary>
public sealed class Curve(Func<float, float> function)
{
    public static Curve Linear { get; } = Between(0, 1);

    /// <summary>Glides through values that stand evenly spaced from time 0 to time 1.</summary>
    public static Curve Through(params float[] values) =>
        Keys([.. values.Select((value, index) => ((float)index / Math.Max(1, values.Length - 1), value))]);

    /// <summary>Glides through keys, which are given in the order of their times.</summary>
    public static Curve Keys(params (float Time, float Value)[] keys) => new(time => Sample(keys, time, Ease.InOut));

    /// <summary>Goes from one value to another between time 0 and time 1, by default evenly.</summary>
    public static Curve Between(float from, float to, Func<float, float>? ease = null) =>
        new(time => float.Lerp(from, to, ease?.Invoke(Ease.Clamp01(time)) ?? Ease.Clamp01(time)));

    /// <summary>Swings about 0 so many times between time 0 and time 1.</summary>
    public static Curve Wave(float amplitude, float swings = 1, bool diesAway = false) =>
        new(time => amplitude * MathF.Sin(time * swings * MathF.Tau) * (diesAway ? 1 - time : 1));

    public static implicit operator Curve(float value) => new(_ => value);

    public float Evaluate(float time) => function(time);

    internal static float Sample(ReadOnlySpan<(float Time, float Value)> keys, float time, Func<float, float>? ease)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            var progress = Ease.Progress(keys[i - 1].Time, keys[i].Time, time);
            return float.Lerp(keys[i - 1].Value, keys[i].Value, ease?.Invoke(progress) ?? progress);
        }
        return keys[^1].Value;
    }
}
