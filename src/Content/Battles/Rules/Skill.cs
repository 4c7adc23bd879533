using Vantrel.Model.Battle;

namespace Vantrel.Content.Battles.Rules;

/// <summary>A skill that charges over time. Its effects start out aimed at the caster's target.</summary>
internal sealed record Skill(
    Bilingual Name,
    Bilingual Description,
    string Icon,
    Element Element,
    double Power,
    double Cooldown,
    params Effect[] Effects
)
{
    /// <summary>The wind-up and recovery around the effects.</summary>
    public const double GestureSeconds = 0.8;

    /// <summary>How long the effects themselves keep the caster busy.</summary>
    public double Channel { get; init; }
    public bool NeedsFoe { get; init; } = true;

    /// <summary>Set on a skill that several creatures share; otherwise it is named after its creature.</summary>
    public string? Code { get; init; }
}
