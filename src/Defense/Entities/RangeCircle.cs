using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Entities;

/// <summary>Shows how far a hero reaches, redrawn when a range buff comes or goes.</summary>
public sealed class RangeCircle : Component
{
    EntityInfo? info;

    /// <summary>The circle, drawn with a radius of one unit at scale 1.</summary>
    public SceneObject Circle { get; set; } = null!;

    public SceneObject CircleLine { get; set; } = null!;

    public void Initialize(EntityInfo info) => this.info = info;

    protected override void OnEnabled()
    {
        if (info is null)
            return;
        Draw();
        info.Status.Buffs.Changed += OnBuffsChanged;
    }

    protected override void OnDisabled() => info?.Status.Buffs.Changed -= OnBuffsChanged;

    void OnBuffsChanged(ListChange change, Buff? buff)
    {
        if (buff is AttackRange)
            Draw();
    }

    void Draw()
    {
        var range = info!.Status.CalculationRange;
        var heroScale = Math.Abs(info.Entity.Object.Scale.X);
        Circle.Scale = Vector2.One * (range / (heroScale == 0 ? 1 : heroScale));
        var line = 1.2f + (0.0055f * range);
        CircleLine.Scale = new Vector2(line, line);
    }
}
