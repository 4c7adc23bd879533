using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.Animation;

/// <summary>A colour over time from 0 to 1, with separate keys for its hue and its alpha.</summary>
public sealed class Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[] alphaKeys)
{
    const float FadeStart = 0.55f;

    /// <summary>Passes through evenly spaced colours, alpha included.</summary>
    public static Gradient Through(params Color[] colors)
    {
        var keys = Spread(colors);
        return new Gradient(keys, [.. keys.Select(key => (key.Time, key.Color.A))]);
    }

    /// <summary>Passes through evenly spaced colours, and fades away toward the end.</summary>
    public static Gradient Fading(params Color[] colors) => new(Spread(colors), [(FadeStart, colors[0].A), (1, 0)]);

    public static implicit operator Gradient(Color color) => Through(color);

    /// <summary>The same alpha keys under other colours.</summary>
    public Gradient WithColors(params Color[] colors) => new(Spread(colors), alphaKeys);

    public Color Evaluate(float time) => HueAt(time).WithAlpha(Curve.Sample(alphaKeys, time, ease: null));

    static (float Time, Color Color)[] Spread(Color[] colors) =>
        [.. colors.Select((color, index) => ((float)index / Math.Max(1, colors.Length - 1), color))];

    Color HueAt(float time)
    {
        for (var i = 1; i < colorKeys.Length; i++)
        {
            var (from, to) = (colorKeys[i - 1], colorKeys[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Ease.Progress(from.Time, to.Time, time));
        }
        return colorKeys[^1].Color;
    }
}
