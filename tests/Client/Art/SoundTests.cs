using Vantrel.Engine.Sound;
using Vantrel.Sound;
using Vantrel.Tests.Support;

namespace Vantrel.Tests.Screens.Art;

/// <summary>The sounds and music as rendered, measured the way the sounds command of the tools reports them.</summary>
public class SoundTests
{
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

    [Fact]
    public async Task TheInterfaceSoundsAreEvenlyLoud()
    {
        var clips = Enum.GetNames<UISound>().Select(name => SoundCatalog.TryGet(name, out var clip) ? clip : null);
        Assert.DoesNotContain(null, clips);
        await Task.WhenAll(clips.Select(clip => clip!.PrepareAsync()));

        var levels = clips.Select(clip => SoundMeasure.Of(clip!.Name, clip.Samples!, loops: false)).ToList();
        var quietest = levels.MinBy(level => level.Loudness)!;
        var loudest = levels.MaxBy(level => level.Loudness)!;
        Assert.True(
            loudest.LoudnessDecibels - quietest.LoudnessDecibels <= LoudnessSpread,
            $"{quietest.Name} is at {quietest.LoudnessDecibels:0.0} dB and {loudest.Name} at {loudest.LoudnessDecibels:0.0} dB."
        );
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
