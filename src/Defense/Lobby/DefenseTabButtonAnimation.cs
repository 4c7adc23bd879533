using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>A lobby tab's button: wide with a large icon while chosen, narrow with a small one otherwise.</summary>
public sealed class DefenseTabButtonAnimation : Component
{
    public static readonly Vector2 OnSize = new(405, 211);
    public static readonly Vector2 OffSize = new(249, 211);
    const float OnIconScale = 1.5f;

    /// <summary>The fraction of the way to its goal that the button goes in a second.</summary>
    public const float DefaultSpeed = 12;

    public SceneObject RectTransform { get; init; } = null!;
    public Image ImageButton { get; init; } = null!;
    public SceneObject ImageIcon { get; init; } = null!;
    public Sprite? OnSprite { get; init; }
    public Sprite? OffSprite { get; init; }
    public float Speed { get; init; } = DefaultSpeed;

    /// <summary>Whether the tab is the chosen one.</summary>
    public bool On { get; set; }

    public void Toggle(bool on) => On = on;

    protected override void OnFrame()
    {
        ImageButton.Sprite = On ? OnSprite : OffSprite;
        var t = Math.Clamp(Time.Delta * Speed, 0, 1);
        RectTransform.Size = Vector2.Lerp(RectTransform.Size, On ? OnSize : OffSize, t);
        var iconScale = On ? OnIconScale : 1;
        ImageIcon.Scale = Vector2.Lerp(ImageIcon.Scale, new Vector2(iconScale), t);
    }
}
