/*
 * Turns a score's chord and melody text into samples. Render has Record lay the wanted parts on a
 * Tape, then scales the result: the full band is mastered to Loudness, and a selection gets the
 * gain that the full band would get. Record checks the text, plays melody and harmony, adds the
 * echo and only then the rhythm. Each part reads its times in quavers, which Tempo turns into
 * seconds.
 */
namespace Vantrel.Sound;

/// <summary>The parts of the band, to hear or measure some of them alone.</summary>
[Flags]
public enum MusicPart
{
    /// <summary>
    /// Each part has a bit of its own, so parts can be joined with "|" and tested with HasFlag.
    /// </summary>
    Melody = 1,
    Chords = 2,
    Bass = 4,
    Drums = 8,
    All = Melody | Chords | Bass | Drums,
}

/// <summary>A piece of music in bars of eight quavers: a melody over chords, from which the band plays the rest.</summary>
/// <param name="Tempo">Crotchets a minute.</param>
/// <param name="Chords">One chord to a bar, such as "Dm Bb F C".</param>
/// <param name="Melody">Bars split by "|". Each quaver is a note, "-" (hold) or "." (rest).</param>
internal sealed record Score(string Name, int Tempo, Instrument Lead, Groove Groove, string Chords, string Melody)
{
    const int QuaversInBar = 8;
    const float Loudness = 0.24f;
    /// <summary>
    /// Extra tape for a piece that doesn't loop; without it, the last note's release and echoes
    /// would be cut off.
    /// </summary>
    const float RingOutSeconds = 1.5f;

    float? bandGain;

    public bool Loops { get; init; } = true;

    /// <summary>
    /// A crotchet lasts 60 / Tempo seconds and a quaver half of that: 0.25 seconds at tempo 120.
    /// </summary>
    float Quaver => 30f / Tempo;

    public int Bars => Melody.Split('|').Length;

    public float[] Render() => Render(MusicPart.All);

    /// <summary>Some of the band alone, at the level that it has in the whole.</summary>
    public float[] Render(MusicPart parts) =>
        parts == MusicPart.All ? Record(parts).Master(Loudness) : Record(parts).Scaled(BandGain);

    /// <summary>
    /// Needs a recording of the whole band, so it is made on first use and kept.
    /// </summary>
    float BandGain => bandGain ??= Record(MusicPart.All).GainFor(Loudness);

    Tape Record(MusicPart parts)
    {
        var chords = Words(Chords);
        var bars = Melody.Split('|').Select(Words).ToArray();
        // A hold or rest counts as a quaver too, so a bar always has eight words.
        if (bars.Length != chords.Length || bars.Any(bar => bar.Length != QuaversInBar))
            throw new FormatException($"{Name} needs one chord and {QuaversInBar} quavers to each bar.");

        var barSeconds = QuaversInBar * Quaver;
        var tape = new Tape(bars.Length * barSeconds + (Loops ? 0 : RingOutSeconds), Loops);
        if (parts.HasFlag(MusicPart.Melody))
            PlayMelody(tape, [.. bars.SelectMany(bar => bar)]);
        foreach (var (bar, chord) in chords.Index())
            PlayHarmony(tape, chord, bar * barSeconds, parts);
        // Echo repeats what is already on the tape, so bass and drums, laid afterwards, stay dry.
        tape.Echo(1.5f * Quaver, 0.22f);
        foreach (var (bar, chord) in chords.Index())
            PlayRhythm(tape, chord, bar * barSeconds, parts);
        return tape;
    }

    void PlayMelody(Tape tape, string[] quavers)
    {
        foreach (var (index, note) in quavers.Index().Where(quaver => quaver.Item is not ("-" or ".")))
        {
            // Holds may cross a bar line, as the bars were joined. "D5 - - Eb5" gives D5 a length
            // of 3, sounding for 2.85 quavers before its release.
            var length = 1 + quavers.Skip(index + 1).TakeWhile(next => next == "-").Count();
            tape.Tone(Lead, Pitch.Hertz(note), (length - 0.15f) * Quaver, index * Quaver, 0.5f);
        }
    }

    void PlayHarmony(Tape tape, string chord, float start, MusicPart parts)
    {
        if (!parts.HasFlag(MusicPart.Chords))
            return;
        var tones = Tones(chord, octave: 3);
        foreach (var tone in tones[..3])
            tape.Tone(Instrument.Pad, Pitch.Hertz(tone), QuaversInBar * Quaver, start, 0.11f);
        foreach (var (at, step) in Steps(Groove.Arpeggio, start))
            tape.Tone(Instrument.Pluck, Pitch.Hertz(tones[step - '0']), 1.5f * Quaver, at, 0.16f);
    }

    void PlayRhythm(Tape tape, string chord, float start, MusicPart parts)
    {
        var tones = Tones(chord, octave: 2);
        if (parts.HasFlag(MusicPart.Bass))
            foreach (var (at, step) in Steps(Groove.Bass, start))
                tape.Tone(Instrument.Bass, Pitch.Hertz(tones[step - '0']), 1.3f * Quaver, at, 0.34f);
        if (!parts.HasFlag(MusicPart.Drums))
            return;
        // Any character besides K, T, S and the rest is played as the hat.
        foreach (var (at, drum) in Steps(Groove.Drums, start))
            _ = drum switch
            {
                'K' => tape.Thump(130, 0.12f, at, 0.55f),
                'T' => tape.Thump(240, 0.08f, at, 0.3f),
                'S' => tape.Noise(2400, 1500, 0.14f, at, 0.4f),
                _ => tape.Noise(7000, 7000, 0.05f, at, 0.12f),
            };
    }

    IEnumerable<(float At, char Step)> Steps(string pattern, float start) =>
        pattern.Index().Where(step => step.Item != '.').Select(step => (start + step.Index * Quaver, step.Item));

    static int[] Tones(string chord, int octave)
    {
        var root = Pitch.InOctave(chord, octave);
        // "Dm" in octave 3 gives 38, 41, 45 and 50; the groove's digits 0 to 3 index these.
        return [root, root + (chord.EndsWith('m') ? 3 : 4), root + 7, root + 12];
    }

    static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
