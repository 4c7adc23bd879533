namespace Vantrel.Framework.Sounds;

/// <summary>How loud a clip is played (1 is full), and after how many seconds.</summary>
public sealed record AudioClipPreset(float Volume, float Delay)
{
    public static AudioClipPreset Default { get; } = new(Volume: 1, Delay: 0);
}
