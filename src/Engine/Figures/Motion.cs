using System.Collections.Immutable;

namespace Vantrel.Engine.Figures;

/// <summary>
/// A named animation: curves and events over a duration in seconds. It is immutable, and each method answers a copy
/// with one thing more. A later curve replaces an earlier one of the same bone and channel.
/// </summary>
public sealed record Motion(string Name, float Duration)
{
    const int KeysPerWave = 16;

    public ImmutableArray<BoneCurve> Curves { get; private init; } = [];

    /// <summary>Named moments, as ascending fractions of the duration.</summary>
    public ImmutableArray<(float At, string Name)> Events { get; private init; } = [];

    /// <summary>Eases a channel from key to key.</summary>
    public Motion Key(string bone, BoneChannel channel, params (float At, float Value)[] keys) =>
        With(new BoneCurve(bone, channel, keys, IsEased: true));

    /// <summary>Moves a channel at an even pace from key to key.</summary>
    public Motion Linear(string bone, BoneChannel channel, params (float At, float Value)[] keys) =>
        With(new BoneCurve(bone, channel, keys, IsEased: false));

    public Motion Hold(string bone, BoneChannel channel, float value) => Linear(bone, channel, (0, value));

    /// <summary>Eases both scale channels alike.</summary>
    public Motion Scale(string bone, params (float At, float Value)[] keys) =>
        Key(bone, BoneChannel.ScaleX, keys).Key(bone, BoneChannel.ScaleY, keys);

    /// <summary>Swings a channel about its neutral value; <paramref name="phase"/> is a fraction of a cycle.</summary>
    public Motion Wave(
        string bone,
        BoneChannel channel,
        float amplitude,
        float phase = 0,
        int cycles = 1,
        float offset = 0
    )
    {
        var centre = offset + (channel >= BoneChannel.ScaleX ? 1 : 0);
        var keys = new (float, float)[KeysPerWave * cycles + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            var at = (float)i / (keys.Length - 1);
            keys[i] = (at, centre + amplitude * MathF.Sin(MathF.Tau * (at * cycles + phase)));
        }

        return Linear(bone, channel, keys);
    }

    public Motion Event(float at, string name) =>
        this with
        {
            Events = [.. Events.Add((at, name)).OrderBy(moment => moment.At)],
        };

    public Motion With(BoneCurve curve) =>
        this with
        {
            Curves = Curves.RemoveAll(old => old.Bone == curve.Bone && old.BoneChannel == curve.BoneChannel).Add(curve),
        };
}
