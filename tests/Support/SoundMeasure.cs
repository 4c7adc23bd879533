using Vantrel.Engine.Sound;
using Vantrel.Framework.Sounds;

namespace Vantrel.Tests.Support;

/// <summary>
/// What a clip measures: its peak, its loudness, and how it joins at its ends. Levels are in decibels below full scale.
/// </summary>
/// <param name="Loudness">RMS of the loudest tenth of a second.</param>
/// <param name="SeamStep">For a loop, the step from the last sample to the first; otherwise the larger of the two ends.</param>
/// <param name="LargestStep">The largest step from one sample to the next: for a loop, within ten milliseconds of the seam.</param>
/// <param name="SeamBend">For a loop, the change of slope across the seam.</param>
/// <param name="LargestBend">The largest change of slope likewise.</param>
public sealed record SoundMeasure(
    string Name,
    float Seconds,
    float Peak,
    float Loudness,
    bool Loops,
    float SeamStep,
    float LargestStep,
    float SeamBend,
    float LargestBend
)
{
    public const float ClipLevel = 0.99f;

    /// <summary>Ten milliseconds of samples.</summary>
    const int Near = Mixer.SampleRate / 100;

    public float PeakDecibels => Decibels(Peak);

    public float LoudnessDecibels => Decibels(Loudness);

    public bool IsSilent => Peak < 0.05f;

    public bool IsClipped => Peak >= ClipLevel;

    /// <summary>A seam that steps or bends further than the sound around it is heard as a click, as is an end that does not fade out.</summary>
    public bool Jumps => Loops ? SeamStep > LargestStep || SeamBend > LargestBend : SeamStep > 0.01f;

    public static SoundMeasure Of(string name, float[] samples, bool loops)
    {
        const int Window = Mixer.SampleRate / 10;
        if (samples.Length < 3)
            return new SoundMeasure(name, 0, 0, 0, loops, 0, 0, 0, 0);

        var loudest = samples.Chunk(Window).Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / Window));
        // A seam is judged against the sound on either side of it, where a click would stand out.
        var near = Math.Min(Near, samples.Length / 2);
        float[][] sides = loops ? [samples[^near..], samples[..near]] : [samples];
        float largestStep = 0,
            largestBend = 0;
        foreach (var side in sides)
        {
            for (var i = 2; i < side.Length; i++)
            {
                largestStep = MathF.Max(largestStep, MathF.Abs(side[i] - side[i - 1]));
                largestBend = MathF.Max(largestBend, MathF.Abs(side[i] - 2 * side[i - 1] + side[i - 2]));
            }
        }

        var seamStep = loops
            ? MathF.Abs(samples[0] - samples[^1])
            : MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1]));
        var seamBend = loops ? MathF.Abs(samples[0] - 2 * samples[^1] + samples[^2]) : 0;
        return new SoundMeasure(
            name,
            (float)samples.Length / Mixer.SampleRate,
            samples.Max(MathF.Abs),
            loudest,
            loops,
            seamStep,
            largestStep,
            seamBend,
            largestBend
        );
    }

    public static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    public override string ToString() =>
        $"{Name, -28} {Seconds, 6:0.00}s  peak {PeakDecibels, 6:0.0} dB  loudness {LoudnessDecibels, 6:0.0} dB  "
        + (
            Loops
                ? $"seam {SeamStep:0.0000} (around it up to {LargestStep:0.0000}), bend {SeamBend:0.0000} (up to {LargestBend:0.0000})"
                : $"ends {SeamStep:0.0000}"
        );

    /// <summary>Writes mono 16-bit samples as a WAV file.</summary>
    public static void WriteWav(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        const int Rate = Mixer.SampleRate;
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}

/// <summary>The volumes that the game's clip presets play the sounds at.</summary>
public static class SoundPresets
{
    static readonly Dictionary<string, AudioClipPreset> Presets = Read();

    /// <summary>What the preset adds to the level of a clip as it is heard, in decibels.</summary>
    public static float GainDecibels(string name) =>
        SoundMeasure.Decibels(Presets.GetValueOrDefault(name, AudioClipPreset.Default).Volume);

    static Dictionary<string, AudioClipPreset> Read()
    {
        using var stream = typeof(Audio).Assembly.GetManifestResourceStream($"Json/{Audio.AudioClipPresetKey}")!;
        return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, AudioClipPreset>>(stream)!;
    }
}
