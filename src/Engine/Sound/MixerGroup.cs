namespace Vantrel.Engine.Sound;

/// <summary>A volume control shared by several sources. Groups nest: a group is heard through its parent.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilentDecibels = -80;

    volatile float gain = 1;

    public string Name { get; } = name;

    public float Decibels
    {
        get;
        set
        {
            field = value;
            gain = value <= SilentDecibels ? 0 : MathF.Pow(10, value / 20);
        }
    }

    internal float TotalGain => gain * (parent?.TotalGain ?? 1);
}
