/*
 * Sends the mixer's sound to the default output through SDL, which calls Feed whenever its stream
 * wants more samples. TryOpen sets up the stream and starts it, and Dispose ends it;
 * Mixer.Main.HasOutput is set to true and back to false along with them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vantrel.Engine;
using Vantrel.Engine.Sound;
using static SDL.SDL3;

namespace Vantrel.Desktop.Windowing;

/// <summary>Plays <see cref="Mixer.Main"/> on the default output.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int ChunkFrames = 512;

    readonly SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Opens the output, or returns null when there is none: the game is then silent.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        SDL_AudioStream* stream;
        // Covers only the opening, where a missing sound card shows; Open may give null, which
        // using accepts.
        using (AlsaQuiet.Open())
        {
            stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, IntPtr.Zero)
                : null;
        }
        if (stream is null)
        {
            EngineLog.Info($"[AudioDevice] No sound: {SDL_GetError()}");
            return null;
        }

        Mixer.Main.HasOutput = true;
        // SDL opens the device paused, so no sound is asked for until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        Mixer.Main.HasOutput = false;
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr state, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int chunkSamples = ChunkFrames * Mixer.Channels;
        const int chunkBytes = chunkSamples * sizeof(float);
        // Taken once, outside the loop, because stack memory is not given back before the method
        // returns.
        var chunk = stackalloc float[chunkSamples];
        // Mixes whole chunks, so it may supply more than was asked: with two channels a chunk is
        // 4096 bytes, and a wish for 5000 gets 8192. The stream queues the surplus.
        for (; wantedBytes > 0; wantedBytes -= chunkBytes)
        {
            Mixer.Main.Mix(new Span<float>(chunk, chunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, chunkBytes);
        }
    }
}
