using Vantrel.Engine.Sound;
using Vantrel.Sound;

namespace Vantrel.Tests.Screens.Art;

public class SoundTests
{
    [Fact]
    public async Task EveryClipIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        SoundClip[] clips = [.. SoundCatalog.All, .. MusicCatalog.All];
        await Task.WhenAll(clips.Select(clip => clip.PrepareAsync()));

        Assert.All(
            clips,
            clip =>
            {
                var samples = clip.Samples!;
                var peak = samples.Max(MathF.Abs);
                var seam = MathF.Abs(samples[0] - samples[^1]);
                Assert.True(peak is > 0.05f and < 0.95f, $"{clip.Name} peaks at {peak}.");
                Assert.True(seam < 0.05f, $"{clip.Name} jumps by {seam} from its end to its start.");
            }
        );
    }
}
