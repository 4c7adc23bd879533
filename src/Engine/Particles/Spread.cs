namespace Vantrel.Engine.Particles;

/// <summary>A number drawn afresh for each particle. Write it as <c>1.5f</c> or <c>(1, 2)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public static Spread operator *(Spread spread, float factor) => new(spread.Min * factor, spread.Max * factor);

    public float Draw() => VisualRandom.Range(Min, Max);
}
