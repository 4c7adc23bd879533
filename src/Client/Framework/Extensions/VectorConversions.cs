namespace Vantrel.Framework.Extensions;

/// <summary>Between the model's fixed-point vectors and the engine's.</summary>
public static class VectorConversions
{
    public static Vector2 ToVector2(this Vector vector) => new((float)vector.X, (float)vector.Y);

    public static Vector ToVector(this Vector2 vector) => new((Fixed)vector.X, (Fixed)vector.Y);
}
