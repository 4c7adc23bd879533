using Vantrel.DefenseMode.Entities.Events;
using Vantrel.Engine.Drawing;

namespace Vantrel.DefenseMode.Effects;

/// <summary>Shows the match's effects as entity events come in: the grade outlines, hits, rewards and falls.</summary>
public sealed class EffectManager : Component, IEntityEventListener
{
    static readonly Color[] GradeColors =
    [
        Color.Rgb(0x9d93c2),
        Color.Rgb(0x3f7fe0),
        Color.Rgb(0x8b63e8),
        Color.Rgb(0xf0a020),
        new(0.85f, 0.39f, 0.24f, 1),
    ];

    /// <summary>The outline of a hero of a grade, 1 to 5.</summary>
    public static Color GetGradeColor(int grade) => GradeColors[Math.Clamp(grade, 1, GradeColors.Length) - 1];

    public void EntityEvent(IEntityEvent entityEvent) { }
}
