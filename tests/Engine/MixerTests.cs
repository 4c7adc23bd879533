/*
 * Checks mixing by pulling blocks of samples straight into a buffer. One source plays through the
 * group Music into master. A pull moves playback on by up to 1000 frames, so the order and number
 * of pulls matter, even where the result is dropped.
 */
using Vantrel.Engine.Sound;

namespace Vantrel.Tests.Engine;

public sealed class MixerTests
{
    const int Frames = 1000;

    readonly Mixer mixer = new() { HasOutput = true };
    readonly MixerGroup master = new("Master");
    readonly SoundSource source;

    public MixerTests() => source = new SoundSource(mixer, new MixerGroup("Music", master));

    [Fact]
    public async Task OneShotsOverlapAndAreHeardThroughEveryGroupAbove()
    {
        var clip = await Ready(_ => 0.4f, Frames);
        master.Decibels = -20;
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, 0.5f);

        // 0.4 + 0.4 * 0.5 is 0.6, and -20 decibels are a factor of 0.1.
        Assert.Equal(0.06f, Pull()[0], 0.0001f);
        Assert.All(Pull(), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public async Task APausedTrackGoesOnWhereItWasAndAStoppedOneStartsAgain()
    {
        source.Clip = await Ready(frame => frame / 20000f, 10 * Frames);
        source.Play();
        var before = Pull()[^1];
        source.Pause();
        // This block may still hold a short fade, so silence is only asked of the next.
        Pull();
        Assert.All(Pull(), sample => Assert.Equal(0, sample));

        source.Play();
        // Without a fade the last frame is 1999, about twice the 999 from before. The upper bound
        // leaves room for some 500 frames played during one.
        Assert.InRange(Pull()[^1], 2 * before, 2.5f * before);

        source.Stop();
        source.Play();
        Assert.Equal(before, Pull()[^1]);
    }

    [Fact]
    public async Task ALoopWrapsWithoutAGapAndStopsWithoutAClick()
    {
        source.Clip = await Ready(_ => 0.5f, 300);
        source.Loop = true;
        source.Play();
        Assert.All(Pull(), sample => Assert.Equal(0.5f, sample));

        source.Stop();
        var tail = Pull();
        Assert.InRange(tail[0], 0.49f, 0.5f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public async Task APileOfLoudSoundsNeverClips()
    {
        for (var i = 0; i < 8; i++)
            source.PlayOneShot(await Ready(_ => -1, Frames));

        // Eight clips sum to -8, which the mixer has to hold within -1 while staying loud.
        Assert.All(Pull(), sample => Assert.InRange(sample, -1, -0.8f));
    }

    [Fact]
    public async Task PlayingDoesNotWaitForTheSamples()
    {
        using var release = new ManualResetEventSlim();
        source.Clip = new SoundClip(
            "Slow",
            () =>
            {
                release.Wait();
                return [0.25f];
            }
        );
        source.Play();
        Assert.Equal(0, Pull()[0]);

        release.Set();
        await source.Clip.PrepareAsync();
        // The clip is one sample long, so hearing it now shows that playback did not advance
        // during loading.
        Assert.Equal(0.25f, Pull()[0]);
    }

    static async Task<SoundClip> Ready(Func<int, float> sample, int frames)
    {
        var clip = new SoundClip("Test", () => [.. Enumerable.Range(0, frames).Select(sample)]);
        await clip.PrepareAsync();
        return clip;
    }

    float[] Pull()
    {
        var buffer = new float[Frames * Mixer.Channels];
        mixer.Mix(buffer);
        return buffer;
    }
}
