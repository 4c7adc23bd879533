namespace Vantrel.Engine.Figures;

/// <summary>The keyframes of one channel of one bone. Key times are fractions of the animation, ascending.</summary>
public sealed record BoneCurve(string Bone, BoneChannel BoneChannel, (float At, float Value)[] Keys, bool IsEased)
{
    public float Sample(float at)
    {
        if (at <= Keys[0].At)
            return Keys[0].Value;

        for (var i = 1; i < Keys.Length; i++)
        {
            if (at >= Keys[i].At)
                continue;

            var (from, to) = (Keys[i - 1], Keys[i]);
            var t = (at - from.At) / (to.At - from.At);
            return float.Lerp(from.Value, to.Value, IsEased ? t * t * (3 - 2 * t) : t);
        }

        return Keys[^1].Value;
    }
}
