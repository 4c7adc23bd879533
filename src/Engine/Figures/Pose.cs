using SkiaSharp;

namespace Vantrel.Engine.Figures;

/// <summary>The value of every channel of every bone of one rig.</summary>
sealed class Pose
{
    const int ChannelCount = (int)BoneChannel.Alpha + 1;

    readonly Rig rig;
    readonly float[] values;

    public Pose(Rig rig)
    {
        this.rig = rig;
        values = new float[rig.Bones.Count * ChannelCount];
        Rest();
    }

    public ref float this[int bone, BoneChannel channel] => ref values[bone * ChannelCount + (int)channel];

    /// <summary>Every channel of every bone at rest, in the layout of a pose's values, for a rig to keep.</summary>
    internal static float[] RestValuesOf(IReadOnlyList<Bone> bones)
    {
        var rest = new float[bones.Count * ChannelCount];
        for (var bone = 0; bone < bones.Count; bone++)
        {
            rest[bone * ChannelCount + (int)BoneChannel.ScaleX] = 1;
            rest[bone * ChannelCount + (int)BoneChannel.ScaleY] = 1;
            rest[bone * ChannelCount + (int)BoneChannel.Alpha] = bones[bone].RestAlpha;
        }
        return rest;
    }

    public void Rest() => rig.RestValues.CopyTo(values, 0);

    public void CopyFrom(Pose other) => other.values.CopyTo(values, 0);

    /// <summary>Moves this pose toward another by a weight of 0 to 1, turning the short way round.</summary>
    public void Mix(Pose other, float weight)
    {
        for (var i = 0; i < values.Length; i++)
        {
            var difference = other.values[i] - values[i];
            if (i % ChannelCount == (int)BoneChannel.Turn)
                difference = MathF.IEEERemainder(difference, 360);
            values[i] += difference * weight;
        }
    }

    public SKMatrix GetLocalMatrix(int bone)
    {
        var pivot = rig.Bones[bone].Pivot;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(this[bone, BoneChannel.Turn]));
        var (scaleX, scaleY) = (this[bone, BoneChannel.ScaleX], this[bone, BoneChannel.ScaleY]);
        var (a, b, c, d) = (cos * scaleX, -sin * scaleY, sin * scaleX, cos * scaleY);
        var x = pivot.X + this[bone, BoneChannel.X] - a * pivot.X - b * pivot.Y;
        var y = pivot.Y + this[bone, BoneChannel.Y] - c * pivot.X - d * pivot.Y;
        return new SKMatrix(a, b, x, c, d, y, 0, 0, 1);
    }
}
