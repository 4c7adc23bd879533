/*
 * Routes the game's sound through four sources: one for battle, one for the interface and two for
 * music. The battle and interface groups are made under one sound group, so SoundVolume governs
 * both, while MusicVolume sets the group that the two music tracks share. Volumes are kept in
 * Preference and reach the mixer through ApplyVolumes: on waking, after each setting and when the
 * output device changes. Presets, read from JSON in the constructor and found by clip name, add a
 * volume and a delay, of which music takes only the volume.
 */
using Vantrel.Engine.Sound;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Sound;

namespace Vantrel.Framework.Sounds;

/// <summary>The audio service: two music tracks, interface and battle sounds, the two volumes and the clip presets.</summary>
public sealed class Audio : Component
{
    public const string AudioClipPresetKey = "AudioClipPresets";
    public const float DefaultVolume = 0.3f;

    /// <summary>
    /// Keeps the logarithm in ToDecibels finite, since log10 of 0 is minus infinity.
    /// </summary>
    const float LowestVolume = 0.0001f;

    readonly MixerGroup soundGroup = new("Sound");
    /// <summary>
    /// Filled on the first use of each sound. A null result is kept as well, so a sound without a
    /// clip is looked up only once.
    /// </summary>
    readonly Dictionary<UISound, SoundClip?> uiSoundAudioClips = [];
    readonly Dictionary<string, AudioClipPreset> audioClipPresets;
    readonly SoundSource battleAudioSource;
    readonly SoundSource interfaceAudioSource;
    readonly SoundSource musicAudioSource1;
    readonly SoundSource musicAudioSource2;

    public Audio()
    {
        audioClipPresets =
            JsonResources.LoadJsonOrDefault<Dictionary<string, AudioClipPreset>>(AudioClipPresetKey) ?? [];
        battleAudioSource = new SoundSource(Mixer.Main, new MixerGroup("BattleSound", soundGroup));
        interfaceAudioSource = new SoundSource(Mixer.Main, new MixerGroup("InterfaceSound", soundGroup));
        musicAudioSource1 = new SoundSource(Mixer.Main, MusicMixerGroup);
        musicAudioSource2 = new SoundSource(Mixer.Main, MusicMixerGroup);
    }

    public MixerGroup BattleSoundMixerGroup => battleAudioSource.Group;

    public MixerGroup InterfaceSoundMixerGroup => interfaceAudioSource.Group;

    public MixerGroup MusicMixerGroup { get; } = new("Music");

    /// <summary>The name of the music that is to be heard, if any.</summary>
    public string? PlayingMusic =>
        (musicAudioSource2.IsPlaying ? musicAudioSource2 : musicAudioSource1) is { IsPlaying: true } track
            ? track.Clip?.Name
            : null;

    public float SoundVolume
    {
        get => Preference.GetFloat(PreferenceKeys.SoundVolume, DefaultVolume);
        set => SetVolume(PreferenceKeys.SoundVolume, value);
    }

    public float MusicVolume
    {
        get => Preference.GetFloat(PreferenceKeys.MusicVolume, DefaultVolume);
        set => SetVolume(PreferenceKeys.MusicVolume, value);
    }

    SoundSource[] Sources => [battleAudioSource, interfaceAudioSource, musicAudioSource1, musicAudioSource2];

    public void PlayMusicTrack1(string name, bool loop = true, bool forceRestart = false) =>
        PlayMusic(musicAudioSource1, musicAudioSource2, name, loop, forceRestart);

    /// <summary>Plays a music over the paused first track, until <see cref="StopMusicOnTrack2"/>.</summary>
    public void PlayMusicTrack2(string name, bool loop = true, bool forceRestart = false) =>
        PlayMusic(musicAudioSource2, musicAudioSource1, name, loop, forceRestart);

    /// <summary>
    /// Clearing the clip makes PlayMusic load the same name afresh next time; with the old clip
    /// still set it would take the music as already chosen and return. The first track, paused by
    /// PlayMusicTrack2, then plays again.
    /// </summary>
    public void StopMusicOnTrack2()
    {
        musicAudioSource2.Stop();
        musicAudioSource2.Clip = null;
        musicAudioSource1.Play();
    }

    public void PlaySound(UISound sound)
    {
        if (!uiSoundAudioClips.TryGetValue(sound, out var clip))
            uiSoundAudioClips[sound] = clip = Assets.LoadAsset<SoundClip>(TemplatePath.Sound, sound.ToString());
        PlaySound(clip, isBattleSound: false);
    }

    public void PlaySound(SoundClip? clip, bool isBattleSound)
    {
        if (clip is null)
            return;

        var preset = GetAudioClipPreset(clip.Name);
        var source = isBattleSound ? battleAudioSource : interfaceAudioSource;
        // Clip, source and preset are settled when the sound is asked for, so a preset changed
        // during the delay counts from the next call.
        if (preset.Delay == 0)
            source.PlayOneShot(clip, preset.Volume);
        else
            this.RunAfter(preset.Delay, () => source.PlayOneShot(clip, preset.Volume));
    }

    public void Mute(bool mute)
    {
        foreach (var source in Sources)
            source.IsMuted = mute;
    }

    public AudioClipPreset GetAudioClipPreset(string name) =>
        audioClipPresets.GetValueOrDefault(name) ?? AudioClipPreset.Default;

    public void SetAudioClipPreset(string name, float volume, float delay)
    {
        // Later plays look the preset up again, while music already running keeps the volume it
        // started with. The whole table is saved each time.
        audioClipPresets[name] = new AudioClipPreset(volume, delay);
        JsonResources.SaveJson(AudioClipPresetKey, audioClipPresets);
    }

    public IEnumerable<string> GetAllAudioClipNames() => audioClipPresets.Keys;

    protected override void OnWake()
    {
        ApplyVolumes();
        Mixer.Main.DeviceChanged += ApplyVolumes;
        // Without an output there is nothing to prepare for. The task isn't awaited, so that
        // waking doesn't wait for the clips.
        if (Mixer.Main.HasOutput)
            _ = PrepareSoundsAsync();
    }

    /// <summary>Makes the short sounds one after another on a worker, so that the first tap is heard on time.</summary>
    static async Task PrepareSoundsAsync()
    {
        foreach (var clip in SoundCatalog.All)
            await clip.PrepareAsync();
    }

    protected override void OnDestroyed()
    {
        // The shared mixer would otherwise keep a reference to this component and go on calling it
        // after its end.
        Mixer.Main.DeviceChanged -= ApplyVolumes;
        foreach (var source in Sources)
            source.Stop();
    }

    /// <summary>
    /// Clamps to 0..1 and converts to decibels: 1 gives 0 dB, the default 0.3 about -10.5 dB, and 0
    /// is raised to the lowest volume, which gives -80 dB.
    /// </summary>
    static float ToDecibels(float volume) => 20 * MathF.Log10(Math.Max(LowestVolume, Ease.Clamp01(volume)));

    void SetVolume(string key, float volume)
    {
        Preference.SetFloat(key, volume);
        ApplyVolumes();
    }

    void ApplyVolumes()
    {
        soundGroup.Decibels = ToDecibels(SoundVolume);
        MusicMixerGroup.Decibels = ToDecibels(MusicVolume);
    }

    /// <summary>
    /// The other track is paused before the names are compared, so it falls silent even when
    /// nothing else changes. A track that already holds this clip is left as it is, so that asking
    /// again for the music being played doesn't start it over, unless forceRestart is set.
    /// </summary>
    void PlayMusic(SoundSource track, SoundSource otherTrack, string name, bool loop, bool forceRestart)
    {
        otherTrack.Pause();
        if (!forceRestart && track.Clip?.Name == name)
            return;

        track.Stop();
        track.Clip = Assets.LoadAsset<SoundClip>(TemplatePath.Music, name);
        track.Loop = loop;
        track.Volume = GetAudioClipPreset(name).Volume;
        track.Play();
    }
}
