using StateType = Vantrel.Model.Battle.Components.General.StateType;

namespace Vantrel.Framework.Sounds;

/// <summary>Plays its clip when an entity's animation enters one state.</summary>
public sealed class SkeletalSoundPlayer : SoundPlayer
{
    readonly StateType state;

    public SkeletalSoundPlayer(StateType state, string clipName)
        : base(clipName)
    {
        this.state = state;
        PlayWhenEnabled = false;
    }

    /// <summary>Cuts the sound short when the entity comes to rest, wins or dies.</summary>
    public bool IsCancellable { get; init; }

    public void PlayWithState(StateType animationState, float timeScale)
    {
        if (animationState == state)
            PlayWithPreset(timeScale);
        else if (
            IsCancellable && animationState is StateType.Hold or StateType.Idle or StateType.Victory or StateType.Dead
        )
            Stop();
    }
}
