using Vantrel.Model.Battle;

namespace Vantrel.Content.Battles.Rules;

/// <summary>A basic attack. Its board also chooses the creature's target and walks up to it.</summary>
internal sealed record BasicAttack(
    Bilingual Name,
    Bilingual Description,
    string Icon,
    Element Element,
    double Range,
    Effect Blow
)
{
    private const double MeleeRange = 1;
    private const double ShootingRange = 7;

    public double Power { get; init; } = 1;
    public bool Walks { get; init; } = true;

    /// <summary>Set on an attack that several creatures share; otherwise it is named after its creature.</summary>
    public string? Code { get; init; }

    public static BasicAttack Melee(
        Bilingual name,
        string icon,
        Element element = Element.Melee,
        Rider? rider = null
    ) =>
        new(
            name,
            Describe(("가까운 적을 공격합니다.", "Strikes a nearby foe."), rider),
            icon,
            element,
            MeleeRange,
            Effects.All([Effects.Damage(), .. rider?.Effects ?? []])
        );

    public static BasicAttack Ranged(
        Bilingual name,
        string icon,
        Element element,
        Missile missile,
        Rider? rider = null
    ) =>
        new(
            name,
            Describe(("멀리서 적을 공격합니다.", "Strikes a foe from afar."), rider),
            icon,
            element,
            ShootingRange,
            Effects.Shoot(missile, [Effects.Damage(), .. rider?.Effects ?? []])
        );

    private static Bilingual Describe(Bilingual plain, Rider? rider) =>
        rider is null ? plain : plain + rider.Description;
}
