/*
 * Builds a console command that exports the game's audio and checks its quality. Its handler
 * prepares each clip from the sound and music catalogs, writes it to the given folder, measures it
 * and collects faults. A second pass renders the music sheets one part at a time to show the
 * balance between parts, without writing files or adding faults. The exit code is 1 if the first
 * pass found a fault, otherwise 0.
 */
using System.CommandLine;
using Vantrel.Engine.Sound;
using Vantrel.Framework.Sounds;
using Vantrel.Sound;
using Vantrel.Tests.Support;

namespace Vantrel.Tools;

/// <summary>Renders every sound and piece of music to WAV files and measures them.</summary>
static class SoundCommand
{
    static readonly MusicPart[] Parts = [MusicPart.Melody, MusicPart.Chords, MusicPart.Bass, MusicPart.Drums];

    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where the WAV files go." };
        var command = new Command("sounds", "Writes every sound and piece of music as WAV, and measures each.")
        {
            folder,
        };
        command.SetAction((given, _) => WriteAsync(given.GetRequiredValue(folder)));
        return command;
    }

    static async Task<int> WriteAsync(string folder)
    {
        Directory.CreateDirectory(folder);
        var faults = new List<string>();
        // Looping is passed to the measurement by clip name, so a looping sheet must share its
        // name with its music clip.
        var loops = MusicCatalog.Sheets.Where(sheet => sheet.Loops).Select(sheet => sheet.Name).ToHashSet();
        loops.UnionWith(SoundCatalog.All.Where(IsLoop).Select(clip => clip.Name));

        Console.WriteLine("Sounds");
        var interfaceLevels = new List<float>();
        foreach (var clip in SoundCatalog.All.Concat(MusicCatalog.All))
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // Must finish before Samples is read, since the null-forgiving operator below relies
            // on it.
            await clip.PrepareAsync();
            var samples = clip.Samples!;
            SoundMeasure.WriteWav(Path.Combine(folder, $"{clip.Name}.wav"), samples);
            var measure = SoundMeasure.Of(clip.Name, samples, loops.Contains(clip.Name));
            // Gain is in decibels, so adding it gives the playback level: -20 dB measured with a
            // -6 dB preset is heard at -26 dB.
            var heard = measure.LoudnessDecibels + SoundPresets.GainDecibels(clip.Name);
            Console.WriteLine($"{measure}  heard at {heard, 6:0.0} dB  made in {watch.ElapsedMilliseconds:0} ms");
            if (Enum.TryParse<UISound>(clip.Name, out _))
                interfaceLevels.Add(heard);
            faults.AddRange(
                new[] { (measure.IsSilent, "is silent"), (measure.IsClipped, "clips"), (measure.Jumps, "jumps") }
                    .Where(fault => fault.Item1)
                    .Select(fault => $"{clip.Name} {fault.Item2}")
            );
        }

        // Sorting puts the quietest first and the loudest last; with an even count, the median is
        // the upper middle value.
        interfaceLevels.Sort();
        Console.WriteLine(
            $"\n{interfaceLevels.Count} interface sounds as heard: loudness {interfaceLevels[0]:0.0} to {interfaceLevels[^1]:0.0} dB, "
                + $"median {interfaceLevels[interfaceLevels.Count / 2]:0.0} dB"
        );

        Console.WriteLine("\nMusic: bars, and the loudness of each part alone");
        foreach (var sheet in MusicCatalog.Sheets)
        {
            var levels = Parts.Select(part =>
                (Part: part, Decibels: SoundMeasure.Of(sheet.Name, sheet.Render(part), sheet.Loops).LoudnessDecibels)
            );
            // Assumes four beats per bar: 16 bars at tempo 120 last 16 * 4 * 60 / 120 = 32
            // seconds.
            var seconds = sheet.Bars * 4 * 60f / sheet.Tempo;
            Console.WriteLine(
                $"{sheet.Name, -18} {sheet.Bars, 3} bars at {sheet.Tempo, 3} ({seconds, 5:0.0}s)  "
                    + string.Join("  ", levels.Select(level => $"{level.Part} {level.Decibels, 6:0.0} dB"))
            );
        }

        Console.WriteLine(faults.Count == 0 ? "\nNo faults." : $"\nFaults: {string.Join(", ", faults)}");
        return faults.Count == 0 ? 0 : 1;
    }

    static bool IsLoop(SoundClip clip) => clip.Name is "HoldSE" or "ChargeSE";
}
