using Vantrel.Engine.Sound;
using static Vantrel.Sound.Instrument;

namespace Vantrel.Sound;

/// <summary>
/// A stretch of mono sound that recipes lay notes and noise on. Times are in seconds. On a looping tape whatever runs
/// past the end comes in again at the start, which is what makes the loop seamless.
/// </summary>
internal sealed class Tape(float seconds, bool loops = false)
{
    const int Rate = Mixer.SampleRate;
    const int SineSteps = 4096;
    const float PeakLimit = 0.9f;
    const float VibratoHertz = 5.2f;
    const float Inaudible = 0.001f;

    static readonly float[] Sine =
    [
        .. Enumerable.Range(0, SineSteps).Select(i => MathF.Sin(MathF.Tau * i / SineSteps)),
    ];

    readonly float[] samples = new float[(int)(seconds * Rate)];
    readonly Random hiss = new(1);

    /// <summary>Plays one note, gliding from <paramref name="hertz"/> to <paramref name="glideTo"/> if given.</summary>
    public Tape Tone(Instrument voice, float hertz, float length, float at = 0, float level = 1, float? glideTo = null)
    {
        var start = (int)(at * Rate);
        var count = (int)((length + voice.Release) * Rate);
        var glide = Math.Pow((glideTo ?? hertz) / hertz, 1.0 / count);
        foreach (var (ratio, strength) in voice.Partials)
        {
            var step = (double)hertz * ratio / Rate;
            var fade = MathF.Exp(-voice.Decay * MathF.Sqrt(ratio) / Rate);
            var gain = level * strength;
            var phase = 0.0;
            for (var i = 0; i < count && gain > Inaudible; i++, step *= glide, gain *= fade)
            {
                var envelope = MathF.Min(1, MathF.Min(i / (voice.Attack * Rate), (count - i) / (voice.Release * Rate)));
                phase += step * (1 + voice.Vibrato * SineAt(i * VibratoHertz / Rate));
                Add(start + i, SineAt(phase) * gain * envelope);
            }
        }
        return this;
    }

    /// <summary>Plays blank-separated notes one after the other, <paramref name="gap"/> apart (0 for a chord).</summary>
    public Tape Notes(Instrument voice, string notes, float gap, float length = 0.2f, float at = 0, float level = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Tone(voice, Pitch.Hertz(note), length, at + index * gap, level);
        return this;
    }

    /// <summary>A burst of noise whose band sweeps between two pitches. It peaks at the fraction <paramref name="swell"/> of its length.</summary>
    public Tape Noise(float fromHertz, float toHertz, float length, float at = 0, float level = 1, float swell = 0.04f)
    {
        var start = (int)(at * Rate);
        var count = (int)(length * Rate);
        float low = 0,
            band = 0;
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            var tuning = MathF.Min(1, MathF.Tau * float.Lerp(fromHertz, toHertz, progress) / Rate);
            low += tuning * band;
            band += tuning * (hiss.NextSingle() * 2 - 1 - low - band);
            var envelope = progress < swell ? progress / swell : (1 - progress) / (1 - swell);
            Add(start + i, band / MathF.Sqrt(tuning) * envelope * envelope * level);
        }
        return this;
    }

    /// <summary>A drum-like knock: a low note that drops in pitch.</summary>
    public Tape Thump(float hertz, float length = 0.12f, float at = 0, float level = 1) =>
        Tone(Pure, hertz, length, at, level, hertz * 0.35f);

    public Tape Echo(float delay, float level)
    {
        var dry = (float[])samples.Clone();
        var offset = (int)(delay * Rate);
        for (var i = 0; i < dry.Length; i++)
        {
            Add(i + offset, dry[i] * level);
            Add(i + 2 * offset, dry[i] * level * level);
        }
        return this;
    }

    /// <summary>The finished samples, with their loudest tenth of a second brought to <paramref name="loudness"/> (RMS).</summary>
    public float[] Master(float loudness) => Scaled(GainFor(loudness));

    /// <summary>What brings the loudest tenth of a second to <paramref name="loudness"/> (RMS) without a peak past the limit.</summary>
    public float GainFor(float loudness)
    {
        var sound = Sound();
        var loudest = sound
            .Chunk(Rate / 10)
            .Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / (Rate / 10)));
        return MathF.Min(loudness / loudest, PeakLimit / sound.Max(MathF.Abs));
    }

    public float[] Scaled(float gain) => Array.ConvertAll(Sound(), sample => sample * gain);

    /// <summary>A loop keeps its whole length; a sound ends with its last sample that is not silent.</summary>
    float[] Sound() => loops ? samples : samples[..(Array.FindLastIndex(samples, sample => sample != 0) + 1)];

    static float SineAt(double turns) => Sine[(long)(turns * SineSteps) & (SineSteps - 1)];

    void Add(int index, float value)
    {
        if (index < samples.Length)
            samples[index] += value;
        else if (loops)
            samples[index % samples.Length] += value;
    }
}
