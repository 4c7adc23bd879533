namespace Vantrel.DefenseMode.Entities;

/// <summary>A bar whose fill stretches with a share: hit points, or a skill's charge.</summary>
public sealed class HpBar : Component
{
    public SceneObject Fill { get; set; } = null!;

    /// <summary>A share below 0 counts as 0, which hides the bar; there is no upper bound.</summary>
    public void SetHp(float progress)
    {
        progress = Math.Max(progress, 0);
        Object.SetActive(progress > 0);
        if (progress > 0)
            Fill.Scale = new Vector2(progress, Fill.Scale.Y);
    }
}
