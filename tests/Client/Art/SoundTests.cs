using Vantrel.Engine.Sound;
using Vantrel.Framework.Sounds;
using Vantrel.Sound;
using Vantrel.Tests.Support;

namespace Vantrel.Tests.Screens.Art;

/// <summary>The sounds and music as rendered, measured the way the sounds command of the tools reports them.</summary>
public class SoundTests
{
    /// <summary>Decibels that an interface sound may lie above or below the median.</summary>
    const float LoudnessSpread = 6;
    const float AudiblePart = -30;
    const int ShortestLoopBars = 16;

    static readonly HashSet<string> LoopingSounds = ["HoldSE", "ChargeSE"];

    [Fact]
    public async Task EveryClipIsAudibleUnclippedAndJoinsWithoutAClick()
    {
        var looping = MusicCatalog.Sheets.Where(sheet => sheet.Loops).Select(sheet => sheet.Name).ToHashSet();
        looping.UnionWith(LoopingSounds);
        SoundClip[] clips = [.. SoundCatalog.All, .. MusicCatalog.All];
        await Task.WhenAll(clips.Select(clip => clip.PrepareAsync()));

        var faults =
            from clip in clips
            let measure = SoundMeasure.Of(clip.Name, clip.Samples!, looping.Contains(clip.Name))
            where measure.IsSilent || measure.IsClipped || measure.Jumps
            select measure.ToString();
        Assert.Equal("", string.Join("\n", faults));
    }

    /// <summary>As heard, with the volume of its preset: the median interface sound is the mark to stay near.</summary>
    [Fact]
    public async Task TheInterfaceSoundsAreEvenlyLoud()
    {
        var clips = Enum.GetNames<UISound>().Select(name => SoundCatalog.TryGet(name, out var clip) ? clip : null);
        Assert.DoesNotContain(null, clips);
        await Task.WhenAll(clips.Select(clip => clip!.PrepareAsync()));

        var heard = clips
            .Select(clip =>
                (
                    clip!.Name,
                    Decibels: SoundMeasure.Of(clip.Name, clip.Samples!, loops: false).LoudnessDecibels
                        + SoundPresets.GainDecibels(clip.Name)
                )
            )
            .OrderBy(level => level.Decibels)
            .ToList();
        var median = heard[heard.Count / 2].Decibels;
        var uneven = heard.Where(level => MathF.Abs(level.Decibels - median) > LoudnessSpread);
        Assert.Equal("", string.Join(", ", uneven.Select(level => $"{level.Name} {level.Decibels:0.0} dB")));
    }

    /// <summary>A looping piece is long enough not to weary, and each of melody, chords and bass is heard alone.</summary>
    [Fact]
    public async Task EveryLoopingPieceHasSixteenBarsOfMelodyChordsAndBass()
    {
        MusicPart[] parts = [MusicPart.Melody, MusicPart.Chords, MusicPart.Bass];
        var sheets = MusicCatalog.Sheets.Where(sheet => sheet.Loops).ToList();
        var levels = await Task.WhenAll(
            from sheet in sheets
            from part in parts
            select Task.Run(() => (sheet.Name, Part: part, SoundMeasure.Of(sheet.Name, sheet.Render(part), true)))
        );

        Assert.All(sheets, sheet => Assert.True(sheet.Bars >= ShortestLoopBars, $"{sheet.Name}: {sheet.Bars} bars"));
        Assert.DoesNotContain(levels, level => level.Item3.LoudnessDecibels < AudiblePart);
    }
}
