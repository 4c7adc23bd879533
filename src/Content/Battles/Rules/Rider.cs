/*
 * Pairs a sentence of description with extra effects, which BasicAttack appends to its plain
 * description and runs after the blow's own damage, on arrival if it is a shot. The static import
 * is needed because inside the record the name Effects means its property, not the class.
 */
using static Vantrel.Content.Battles.Rules.Effects;

namespace Vantrel.Content.Battles.Rules;

/// <summary>What a basic attack does besides its damage.</summary>
internal sealed record Rider(Bilingual Description, params Effect[] Effects)
{
    private const double Chance = 0.3;
    /// <summary>
    /// Dealt every second for four seconds, so one dose comes to 4 × 0.2 = 0.8 of a plain blow's
    /// power.
    /// </summary>
    private const double AilmentShare = 0.2;

    public static readonly Rider Burning = new(
        ("가끔 불을 붙입니다.", "Sometimes sets it alight."),
        ByChance(Chance, Burn(AilmentShare))
    );
    public static readonly Rider Venomous = new(
        ("가끔 중독시킵니다.", "Sometimes poisons it."),
        ByChance(Chance, Poison(AilmentShare))
    );
    public static readonly Rider Rending = new(
        ("가끔 출혈을 일으킵니다.", "Sometimes makes it bleed."),
        ByChance(Chance, Bleed(AilmentShare))
    );
    public static readonly Rider Slowing = new(
        ("가끔 느리게 만듭니다.", "Sometimes slows it."),
        ByChance(Chance, Chill(0.25, 2))
    );
    public static readonly Rider Dazing = new(
        ("드물게 기절시킵니다.", "Now and then stuns it."),
        ByChance(0.1, Stun(0.8))
    );
    public static readonly Rider Leeching = new(("생명력을 조금 빼앗습니다.", "Steals a little life."), Drain(0.2));
    public static readonly Rider Splashing = new(
        ("주변의 적에게도 피해를 줍니다.", "Also hurts the foes around it."),
        Aims.OnFoesNear(Damage(0.2))
    );
}
