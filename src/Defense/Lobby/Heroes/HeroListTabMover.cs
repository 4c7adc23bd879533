namespace Vantrel.DefenseMode.Lobby.Heroes;

/// <summary>The marker under the hero list's tabs: it glides each frame toward the chosen tab.</summary>
public sealed class HeroListTabMover : Component
{
    /// <summary>How far apart the tabs stand.</summary>
    public const float TabStep = 448;

    // The share of the way left that the marker closes in a second.
    const float Approach = 10;

    public SceneObject Rect { get; set; } = null!;

    public int Index { get; private set; }

    public void SetIndex(int index) => Index = index;

    protected override void OnFrame()
    {
        var t = Math.Clamp(Time.Delta * Approach, 0, 1);
        var at = Rect.Position;
        Rect.Position = new Vector2(at.X + (Index * TabStep - at.X) * t, at.Y + (0 - at.Y) * t);
    }
}
