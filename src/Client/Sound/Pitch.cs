namespace Vantrel.Sound;

/// <summary>Note names such as "C4", "F#5" and "Bb3", as semitone numbers and as frequencies.</summary>
internal static class Pitch
{
    const string Letters = "C.D.EF.G.A.B";
    const int ConcertA = 57;

    public static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - ConcertA) / 12f);

    public static float Hertz(string note) => Hertz(InOctave(note[..^1], note[^1] - '0'));

    /// <summary>The semitone of a name's letter and accidental. What follows them ("m" in "F#m") is ignored.</summary>
    public static int InOctave(string name, int octave) =>
        12 * octave
        + Letters.IndexOf(name[0])
        + name.ElementAtOrDefault(1) switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
}
