/*
 * Keeps the music as score text and offers it in two forms: clips that are looked up by name, and
 * sheets that can render chosen parts of the band. Each Score becomes one SoundClip, which
 * receives the score's name and its Render method, so setting up the catalog renders no samples.
 * The sheets pass on the overload that takes a MusicPart, bound to the same Score objects, and so
 * share each score's stored gain. Scores has to stand above Clips, because static fields are
 * initialized in the order in which they are written and Clips reads Scores.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine.Sound;
using static Vantrel.Sound.Groove;
using static Vantrel.Sound.Instrument;

namespace Vantrel.Sound;

/// <param name="Tempo">Crotchets a minute, four to a bar.</param>
public sealed record MusicSheet(string Name, int Tempo, int Bars, bool Loops, Func<MusicPart, float[]> Render);

/// <summary>The game's music, rendered from its scores when a piece is first played.</summary>
public static class MusicCatalog
{
    // csharpier-ignore
    static readonly Score[] Scores =
    [
        new("IntroBGM", 88, Flute, Calm, "D A Bm G  D A G A  Bm G D A  Bm G A D", """
            A4 - D5 - F#5 - - E5 | E5 - - - C#5 - A4 - | B4 - D5 - F#5 - - A5 | G5 - - - - - . . |
            A5 - F#5 - D5 - E5 F#5 | E5 - - - A4 - - - | B4 - D5 - G5 - F#5 D5 | E5 - - - - - . . |
            F#5 - - G5 F#5 - B5 - | B5 - - A5 G5 - D5 - | F#5 - - G5 A5 - D6 - | C#6 - - - A5 - - - |
            B5 - A5 - F#5 - D5 - | G5 - - F#5 E5 - D5 - | E5 - A4 - C#5 - E5 - | D5 - - - - - . .
            """),
        new("Act1BGM", 112, Flute, Stroll, "G C G D  G C D G  Em C G D  Em C D D", """
            D5 - G5 - G5 A5 B5 - | C6 - G5 - E5 - G5 - | B5 - A5 G5 D5 - G5 - | A5 - - - . . D5 E5 |
            D5 - G5 - G5 A5 B5 - | C6 - E6 - C6 B5 A5 G5 | F#5 - A5 - D5 - F#5 - | G5 - - - - - . . |
            B4 - E5 - G5 - F#5 E5 | E5 - - G5 C5 - - - | D5 - G5 - B5 - A5 G5 | F#5 - - A5 D5 - - - |
            E5 F#5 G5 - B5 - G5 - | A5 G5 E5 - C6 - - B5 | A5 - F#5 - D5 - E5 - | F#5 - - - . . . .
            """),
        new("Act2BGM", 104, Reed, Caravan, "D Eb D D  Gm Eb Cm D  Gm Cm Eb D  Gm Cm Eb D", """
            D5 - - Eb5 F#5 - G5 F#5 | G5 - - F#5 Eb5 - - - | D5 Eb5 F#5 G5 A5 - G5 F#5 | D5 - - - - - . . |
            G5 - - A5 Bb5 - A5 G5 | Bb5 - G5 - Eb5 - G5 - | G5 F#5 Eb5 - C5 - Eb5 - | D5 - - - - - . . |
            D5 - G5 - Bb5 - - A5 | C6 - - Bb5 G5 - - - | Bb5 A5 G5 - Eb5 - G5 - | A5 - - G5 F#5 - - - |
            G5 A5 Bb5 - D6 - Bb5 - | C6 Bb5 G5 - Eb5 - C5 - | Eb5 - G5 F#5 Eb5 - C5 Eb5 | D5 - - - - - . .
            """),
        new("Act3BGM", 92, Bell, Calm with { Drums = "K..h..h." }, "Am F C G  Am F Dm E  F G Em Am  F Dm E E", """
            E6 - - - C6 - A5 - | A5 - C6 - F6 - E6 - | E6 - - - G5 - C6 - | D6 - - - - - . . |
            E6 - - - C6 - A5 - | A5 - C6 - A6 - G6 - | F6 - E6 - D6 - A5 - | B5 - - - - - . . |
            C6 - F6 - A6 - - G6 | G6 - D6 - B5 - D6 - | E6 - G6 - B5 - - D6 | C6 - - B5 A5 - - - |
            A5 - C6 - F6 - E6 - | D6 - F6 - A5 - D6 - | B5 - - - G#5 - B5 - | E6 - - - - - . .
            """),
        new("Act4BGM", 100, Reed, Stroll, "Cm Cm Ab G  Cm Fm G G  Ab Eb Fm Cm  Ab Fm G G", """
            C5 - . Eb5 G5 - F#5 G5 | Eb5 - C5 - G4 - - - | Ab4 - . C5 Eb5 - D5 C5 | B4 - - - G4 - - - |
            C5 - . Eb5 G5 - F#5 G5 | Ab5 - F5 - C5 - F5 - | G5 - F5 - Eb5 - D5 - | B4 - - - - - . . |
            Eb5 - - - Ab5 - G5 F5 | G5 - - - Eb5 - Bb4 - | C5 - F5 - Ab5 - G5 F5 | G5 - - - C5 - - - |
            C5 Eb5 Ab5 - G5 - Eb5 - | F5 - Ab5 - C5 - D5 Eb5 | D5 - - - B4 - D5 - | G4 - - - - - . .
            """),
        new("BossBGM", 148, Horn, Drive, "Em Em C D  Em Em C B  Am Em C G  Am C B B", """
            E4 - . E4 G4 - B4 - | E5 - D5 - B4 - G4 - | C5 - . C5 E5 - C5 - | D5 - A4 - F#4 - A4 - |
            E4 - . E4 G4 - B4 - | E5 - F#5 - G5 - E5 - | G5 - E5 - C5 - E5 - | D#5 - - - B4 - - - |
            A4 - - C5 E5 - - - | G5 - F#5 - E5 - B4 - | C5 - - E5 G5 - - - | B5 - A5 - G5 - D5 - |
            E5 - A5 - E5 - C5 - | E5 - G5 - E5 - C5 - | B4 B4 . B4 D#5 - F#5 - | B5 - - - . . . .
            """),
        new("PVPBGM", 138, Horn, March, "Am G F G  Am G F E  C G Dm Am  F G E E", """
            A4 - A4 C5 E5 - - - | D5 - B4 D5 G5 - - - | F5 - E5 - C5 - A4 - | B4 - D5 - G4 - - - |
            A4 - A4 C5 E5 - A5 - | G5 - D5 G5 B5 - - - | A5 - F5 - C5 - F5 - | E5 - - - - - . . |
            G5 - - E5 C5 - E5 - | D5 - - B4 G4 - B4 - | D5 - F5 - A5 - G5 F5 | E5 - - - A4 - - - |
            A4 C5 F5 - A5 - F5 - | B4 D5 G5 - B5 - G5 - | G#5 - E5 - B4 - G#4 - | E4 - - - . . . .
            """),
        new("ShopBGM", 116, Pluck, Bounce, "F Dm Gm C  F Dm C F  Bb F Gm C  Bb F C C", """
            A5 . C6 . A5 G5 F5 . | F5 . A5 . D5 - . . | G5 . Bb5 . G5 F5 D5 . | E5 F5 G5 . C5 - . . |
            A5 . C6 . A5 G5 F5 . | D6 . A5 . F5 - A5 . | G5 . E5 . C5 D5 E5 . | F5 - . C5 F5 - . . |
            D6 - . Bb5 F5 . Bb5 . | C6 - . A5 F5 . A5 . | Bb5 A5 G5 . D5 . G5 . | E5 . G5 . C6 - . . |
            D6 C6 Bb5 . F5 . D5 . | C5 F5 A5 . C6 . A5 . | G5 . E5 . G5 A5 Bb5 . | G5 - . . C5 . . .
            """),
        new("EventBGM", 80, Bell, Calm, "Em A Em A  C D Bm Em  C G Am Bm  C G A B", """
            B5 - - - G5 - E5 - | C#6 - - - A5 - - - | B5 - E6 - D6 - B5 - | A5 - - - - - . . |
            G5 - C6 - E6 - - - | F#6 - D6 - A5 - - - | B5 - D6 - F#5 - A5 - | G5 - E5 - - - . . |
            E6 - - - C6 - G5 - | D6 - - - B5 - G5 - | C6 - B5 - A5 - E5 - | F#5 - - - - - . . |
            E5 - G5 - C6 - E6 - | D6 - B5 - G5 - B5 - | C#6 - E6 - A5 - C#6 - | B5 - - - - - . .
            """),
        new("WorldBossBGM", 132, Horn, Drive with { Drums = "KTTKKTST" }, "Dm Dm Bb A  Dm Gm Eb A  Gm Dm Bb F  Gm Eb A A", """
            D4 - - - A4 - - - | F4 - G4 - A4 - D5 - | D5 - - - Bb4 - F4 - | E4 - - - A4 - - - |
            D5 - - - F5 - E5 D5 | G5 - - - D5 - Bb4 - | Eb5 - - - G5 - Eb5 - | C#5 - - - A4 - - - |
            Bb4 - D5 - G5 - - F5 | F5 - - E5 D5 - A4 - | Bb4 - D5 - F5 - Bb5 - | A5 - - G5 F5 - C5 - |
            D5 - G5 - Bb5 - G5 - | G5 - Eb5 - Bb4 - G4 - | A4 - C#5 - E5 - G5 - | A5 - - - - - . .
            """),
        new("GuildWarBGM", 120, Horn, March, "Gm Gm F Gm  Eb Bb Cm D  Bb F Gm Dm  Eb Cm D D", """
            G4 - - D4 G4 - Bb4 - | D5 - - - Bb4 - G4 - | A4 - - F4 A4 - C5 - | Bb4 - A4 - G4 - - - |
            G4 - Bb4 - Eb5 - - D5 | D5 - - C5 Bb4 - F4 - | G4 - C5 - Eb5 - D5 C5 | D5 - - - - - . . |
            F5 - - D5 Bb4 - D5 - | C5 - - A4 F4 - A4 - | Bb4 - D5 - G5 - - F5 | F5 - - - D5 - - - |
            Eb5 - G5 - Eb5 - Bb4 - | C5 - Eb5 - C5 - G4 - | F#4 - A4 - D5 - C5 - | A4 - - - - - . .
            """),
        new("GameOverBGM", 66, Flute, Calm, "Am Dm E Am  F C Dm E  Am G F C  Dm Am E Am", """
            E5 - - - C5 - A4 - | F5 - - - D5 - - - | B4 - - - G#4 - B4 - | A4 - - - - - . . |
            A4 - C5 - F5 - - E5 | E5 - - - G4 - - - | A4 - D5 - F5 - E5 D5 | E5 - - - - - . . |
            A5 - - - E5 - C5 - | G5 - - - D5 - B4 - | F5 - - - C5 - A4 - | E5 - - - - - . . |
            D5 - F5 - A4 - D5 - | C5 - - B4 A4 - - - | B4 - - - G#4 - - - | A4 - - - - - . .
            """),
        new("DungeonClearBGM", 108, Horn, March, "C G Am F  C F G G  F G Em Am  F G C C", """
            C5 - - G4 C5 - E5 - | G5 - - - D5 - - - | E5 - - C5 E5 - A5 - | A5 - G5 - F5 - - - |
            G5 - - E5 C5 - E5 - | F5 - A5 - C6 - A5 - | G5 - - F5 D5 - B4 - | D5 - - - - - . . |
            A4 - C5 - F5 - - E5 | D5 - G5 - B5 - - A5 | G5 - E5 - B4 - E5 - | A5 - - - E5 - - - |
            F5 - A5 - C6 - - A5 | B5 - G5 - D5 - B5 - | C6 - - - G5 - E5 - | C5 - - - - - . .
            """),
        new("VictoryBGM", 160, Horn, March, "G C", "G4 B4 D5 G5 . F5 D5 B4 | C5 E5 G5 C6 - - - -") { Loops = false },
        new("DefeatBGM", 120, Reed, Calm, "E Am", "E5 - D5 - B4 - G#4 - | A4 - - - - - . .") { Loops = false },
    ];

    /// <summary>
    /// Names must differ by more than their case: ToDictionary throws on a second equal key, and as
    /// this runs in the static initializer, the whole catalog would then fail with a
    /// TypeInitializationException. The clip gets the Render overload without arguments, which
    /// plays the full band. It gets no loop flag, as looping is worked into the samples: a looping
    /// score folds its tails into its own start, while a single piece gets time to ring out.
    /// VictoryBGM has two bars at tempo 160, so 2 * 8 * 30 / 160 = 3 seconds, plus 1.5 seconds of
    /// ringing on the tape.
    /// </summary>
    static readonly Dictionary<string, SoundClip> Clips = Scores.ToDictionary(
        score => score.Name,
        score => new SoundClip(score.Name, score.Render),
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>
    /// These are the same SoundClip objects that TryGet finds, and walking through them calls no
    /// Render here. An entry in Scores is enough to make a new piece appear here, in Sheets and in
    /// TryGet. Its text is not checked until it is rendered, when Record throws a FormatException
    /// unless there is one chord to each bar of eight quavers. Bars are parted by "|" with none
    /// after the last: in a piece of 16 bars, a closing "|" would count as an empty 17th. Line
    /// breaks and double blanks are only for the reader, as Words drops them.
    /// </summary>
    public static IEnumerable<SoundClip> All => Clips.Values;

    /// <summary>How each piece is written, and its parts rendered apart, for measuring the music.</summary>
    public static IEnumerable<MusicSheet> Sheets =>
        Scores.Select(score => new MusicSheet(score.Name, score.Tempo, score.Bars, score.Loops, score.Render));

    /// <summary>
    /// Looks the piece up without regard to case, so "bossbgm" finds BossBGM. An unknown name gives
    /// false and a null clip, which the attribute makes known to the compiler's null checks; a null
    /// name throws an ArgumentNullException. The dictionary is filled once and only read
    /// afterwards, so asking again for a name returns the same clip instead of a new one. Sheets
    /// differs in this: it is a lazy query that makes new MusicSheet objects each time it is walked
    /// through, though their Render still leads to the same scores.
    /// </summary>
    public static bool TryGet(string name, [MaybeNullWhen(false)] out SoundClip clip) =>
        Clips.TryGetValue(name, out clip);
}
