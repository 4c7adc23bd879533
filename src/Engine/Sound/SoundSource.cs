namespace Vantrel.Engine.Sound;

/// <summary>Plays one clip of its own and any number of overlapping one-shots into a mixer group.</summary>
public sealed class SoundSource(Mixer mixer, MixerGroup group)
{
    Voice? track;

    public MixerGroup Group { get; } = group;

    public SoundClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip.</summary>
    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsMuted { get; set; }

    public bool IsPlaying => track is { IsStopped: false, IsPaused: false };

    internal float TotalGain => IsMuted ? 0 : Volume * Group.TotalGain;

    /// <summary>Plays <see cref="Clip"/>. A paused clip goes on where it was, and one that is playing is left alone.</summary>
    public void Play()
    {
        if (track is { IsStopped: false } && track.Clip == Clip)
        {
            track.IsPaused = false;
            return;
        }

        track?.IsStopped = true;
        track = Clip is null ? null : mixer.Start(new Voice(this, Clip, 1, Loop));
    }

    public void PlayOneShot(SoundClip clip, float volume = 1) => mixer.Start(new Voice(this, clip, volume, false));

    public void Pause() => track?.IsPaused = true;

    /// <summary>Ends the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        track?.IsStopped = true;
        track = null;
        mixer.StopVoicesOf(this);
    }
}
