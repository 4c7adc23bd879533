namespace Vantrel.Engine.Sound;

/// <summary>One playback of a clip. Its gain glides, so that stopping or muting it does not click.</summary>
sealed class Voice(SoundSource source, SoundClip clip, float volume, bool loops)
{
    const float GlideSeconds = 0.008f;
    const float GlidePerFrame = 1 / (GlideSeconds * Mixer.SampleRate);

    int position;
    float gain = float.NaN;

    public SoundSource Source { get; } = source;

    public SoundClip Clip { get; } = clip;

    public bool Loops { get; } = loops;

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Adds the next stretch to the stereo buffer. Returns false once the voice has ended.</summary>
    public bool MixInto(Span<float> output)
    {
        if (Clip.Samples is not { } samples)
            return !IsStopped;

        var channels = Clip.Channels;
        var isHalting = IsStopped || IsPaused;
        var target = isHalting ? 0 : volume * Source.TotalGain;
        if (float.IsNaN(gain))
            gain = target;

        for (var i = 0; i + 1 < output.Length; i += Mixer.Channels)
        {
            if (isHalting && gain == 0)
                break;
            if (position + channels > samples.Length)
            {
                if (!Loops || samples.Length < channels)
                    return false;
                position = 0;
            }

            gain += Math.Clamp(target - gain, -GlidePerFrame, GlidePerFrame);
            output[i] += samples[position] * gain;
            output[i + 1] += samples[position + channels - 1] * gain;
            position += channels;
        }

        return !(IsStopped && gain == 0);
    }
}
