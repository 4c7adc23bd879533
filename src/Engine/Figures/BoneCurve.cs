namespace Vantrel.Engine.Figures;

/// <summary>The keyframes of one channel of one bone. Key times are fractions of the animation, ascending.</summary>
public sealed record BoneCurve(string Bone, BoneChannel BoneChannel, (float At, float Value)[] Keys, bool IsEased)
{
    public float Sample(float at)
    {
        if (at <= Keys[0].At)
            return Keys[0].Value;

        // A wave has dozens of keys and every figure samples its curves each frame, so the key that ends the span
        // is found by halving: the first after the key times that the moment has reached.
        var (low, high) = (1, Keys.Length);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (at >= Keys[middle].At)
                low = middle + 1;
            else
                high = middle;
        }
        if (low == Keys.Length)
            return Keys[^1].Value;

        var (from, to) = (Keys[low - 1], Keys[low]);
        var t = (at - from.At) / (to.At - from.At);
        return float.Lerp(from.Value, to.Value, IsEased ? t * t * (3 - 2 * t) : t);
    }
}
