namespace Vantrel.Engine.Sound;

/// <summary>A named sound whose samples are made on a worker thread the first time they are wanted.</summary>
/// <param name="render">Makes the samples: -1 to 1 at <see cref="Mixer.SampleRate"/>, interleaved when stereo.</param>
public sealed class SoundClip(string name, Func<float[]> render, bool isStereo = false)
{
    readonly Lock gate = new();
    Task? preparation;
    volatile float[]? samples;

    public string Name { get; } = name;

    public int Channels { get; } = isStereo ? 2 : 1;

    /// <summary>The samples, or null while they have not been made.</summary>
    public float[]? Samples => samples;

    /// <summary>Starts making the samples unless that has begun. A clip that fails is logged and stays silent.</summary>
    public Task PrepareAsync()
    {
        lock (gate)
            return preparation ??= Task.Run(Render);
    }

    void Render()
    {
        try
        {
            samples = render();
        }
        catch (Exception exception)
        {
            samples = [];
            EngineLog.Error(exception);
        }
    }
}
