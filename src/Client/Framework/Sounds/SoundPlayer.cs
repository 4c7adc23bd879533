/*
 * Plays a clip in two steps: PlayWithPreset looks up the preset and schedules the start, and Play
 * sets up the source and starts it once the delay is over. Enabling the component can begin this
 * by itself. Stop, which disabling also calls, ends a clip that is still waiting as well as one
 * that is sounding.
 */
using Vantrel.Connection;
using Vantrel.Engine.Sound;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;

namespace Vantrel.Framework.Sounds;

/// <summary>Plays one clip with its preset, from a source of its own that falls silent with its object.</summary>
public class SoundPlayer : Component
{
    SoundClip? audioClip;
    SoundSource? audioSource;
    Routine? soundRoutine;

    /// <param name="clipName">A clip of the sound folder; null leaves it to <see cref="LoadAudioClip"/>.</param>
    public SoundPlayer(string? clipName = null)
    {
        if (clipName is not null)
            LoadAudioClip(clipName);
    }

    public bool PlayWhenEnabled { get; init; } = true;

    public bool IsBattleSound { get; init; } = true;

    public bool Loop { get; init; }

    public void LoadAudioClip(string clipName) => audioClip = Assets.LoadAsset<SoundClip>(TemplatePath.Sound, clipName);

    /// <summary>
    /// A play already waiting out its delay holds the clip itself and still goes ahead.
    /// </summary>
    public void ReleaseAudioClip() => audioClip = null;

    /// <param name="delayTimeScale">Divides the preset's delay, so that it keeps up with the battle's speed.</param>
    public void PlayWithPreset(float delayTimeScale = 1)
    {
        if (audioClip is not { } clip)
            CoreDebug.LogError($"[SoundPlayer.PlayWithPreset] No clip on {Object.Name}");
        else if (Client.Audio is not { } audio)
            CoreDebug.LogError(
                $"[SoundPlayer.PlayWithPreset] No audio service for {Object.Name} audioClip:{clip.Name}"
            );
        else
        {
            var preset = audio.GetAudioClipPreset(clip.Name);
            // A preset delay of 0.5 s at time scale 2 becomes 0.25 s. A scale of zero or less
            // gives no delay, which also avoids dividing by zero.
            var delay = preset.Delay > 0 && delayTimeScale > 0 ? preset.Delay / delayTimeScale : 0;
            // Only one start may be pending, so a second call within the delay replaces the first.
            this.StopRoutineWithNull(ref soundRoutine);
            soundRoutine = this.RunAfter(delay, () => Play(audio, clip, preset.Volume));
        }
    }

    public void Stop()
    {
        this.StopRoutineWithNull(ref soundRoutine);
        audioSource?.Stop();
    }

    protected override void OnEnabled()
    {
        // PlayWithPreset logs an error when the clip or the audio service is missing; checking
        // here lets such a player be enabled quietly.
        if (PlayWhenEnabled && audioClip is not null && Client.Audio is not null)
            PlayWithPreset();
    }

    protected override void OnDisabled() => Stop();

    void Play(Audio audio, SoundClip clip, float volume)
    {
        // The group is chosen at the first play and not in the constructor, because IsBattleSound
        // is set only after the constructor has run. The source then keeps that group.
        audioSource ??= new SoundSource(
            Mixer.Main,
            IsBattleSound ? audio.BattleSoundMixerGroup : audio.InterfaceSoundMixerGroup
        );
        (audioSource.Clip, audioSource.Loop, audioSource.Volume) = (clip, Loop, volume);
        if (Loop)
            audioSource.Play();
        else
            audioSource.PlayOneShot(clip);
    }
}
