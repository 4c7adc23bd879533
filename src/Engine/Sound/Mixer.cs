namespace Vantrel.Engine.Sound;

/// <summary>Sums everything that is playing into one stereo stream, which the audio device pulls on its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int MaxVoicesPerClip = 4;
    const float LimiterKnee = 0.8f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    /// <summary>The mixer that the window plays.</summary>
    public static Mixer Main { get; set; } = new();

    /// <summary>Set while a device pulls <see cref="Mix"/>. Without one, no samples are made and nothing piles up.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Raised for every clip that starts, heard or not.</summary>
    public event Action<SoundClip>? ClipStarted;

    public event Action? DeviceChanged;

    public void NotifyDeviceChanged() => DeviceChanged?.Invoke();

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].MixInto(output))
                    continue;
                voices[i].IsStopped = true;
                voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    internal Voice Start(Voice voice)
    {
        if (HasOutput)
        {
            _ = voice.Clip.PrepareAsync();
            lock (gate)
            {
                MakeRoomFor(voice.Clip);
                voices.Add(voice);
            }
        }

        ClipStarted?.Invoke(voice.Clip);
        return voice;
    }

    internal void StopVoicesOf(SoundSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.IsStopped |= voice.Source == source;
        }
    }

    // Twenty copies of one hit sound are no clearer than four, only louder: the oldest gives way.
    void MakeRoomFor(SoundClip clip)
    {
        var copies = 0;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Clip == clip && !voice.Loops && !voice.IsStopped && ++copies >= MaxVoicesPerClip)
                voice.IsStopped = true;
        }
    }

    static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
