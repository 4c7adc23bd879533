/*
 * Describes one hero and writes it into the catalog. AddTo looks up the role in Roles, fills a
 * HeroBase with the identity and the four stats, and passes it to CombatCatalog.AddCreature with
 * the scaled physique, the attack and the skill. Race and role both become synergy codes, but only
 * the role decides figures.
 */
using Vantrel.Content.Battles.Rules;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Nodes.Tasks;
using static Vantrel.Nodes.Tasks.SynergyCode;

namespace Vantrel.Content.Battles;

/// <summary>One hero. Its role gives its figures and its aptitude for the four stats.</summary>
internal sealed record HeroEntry(
    string Code,
    Bilingual Name,
    SynergyCode Race,
    SynergyCode Role,
    EquipType Weapon,
    DeployLine Line,
    Bilingual Story,
    BasicAttack Attack,
    Skill Skill
)
{
    /// <summary>
    /// The same for every hero, whatever the role or Might.
    /// </summary>
    private const double EnergyByLevel = 0.01;

    /// <summary>
    /// Aptitudes read strength, dexterity, intelligence, vitality, and each row adds up to 9:
    /// Guardian has 4 + 0 + 0 + 5. Keep that sum when shifting points, so that roles differ in kind
    /// and not in total. Accuracy, Dodge and CriticalChance keep the defaults of Physique unless a
    /// row sets them.
    /// </summary>
    private static readonly Dictionary<SynergyCode, (Physique Physique, Aptitude Aptitude)> Roles = new()
    {
        [Guardian] = (
            new(Life: 520, Armor: 120, Shield: 20, Attack: 22, AttackSpeed: 0.8, MoveSpeed: 3.8),
            new(4, 0, 0, 5)
        ),
        [Knight] = (new(Life: 440, Armor: 90, Shield: 20, Attack: 26, AttackSpeed: 0.9, MoveSpeed: 4), new(5, 1, 0, 3)),
        [Warrior] = (
            new(Life: 400, Armor: 50, Shield: 10, Attack: 33, AttackSpeed: 1, MoveSpeed: 4.2),
            new(5, 2, 0, 2)
        ),
        [Assassin] = (
            new(Life: 310, Armor: 25, Shield: 10, Attack: 26, AttackSpeed: 1.4, MoveSpeed: 5)
            {
                Dodge = 70,
                CriticalChance = 0.15,
            },
            new(2, 5, 0, 2)
        ),
        [Commander] = (
            new(Life: 360, Armor: 50, Shield: 25, Attack: 26, AttackSpeed: 1, MoveSpeed: 3.8),
            new(4, 2, 1, 2)
        ),
        [SharpShooter] = (
            new(Life: 250, Armor: 20, Shield: 10, Attack: 26, AttackSpeed: 1.1, MoveSpeed: 3.6)
            {
                Accuracy = 130,
                Dodge = 35,
            },
            new(1, 5, 1, 2)
        ),
        [Mage] = (
            new(Life: 220, Armor: 10, Shield: 60, Attack: 34, AttackSpeed: 0.75, MoveSpeed: 3.4),
            new(0, 2, 5, 2)
        ),
        [Priest] = (
            new(Life: 270, Armor: 15, Shield: 50, Attack: 24, AttackSpeed: 0.85, MoveSpeed: 3.4),
            new(0, 1, 5, 3)
        ),
        [Summoner] = (
            new(Life: 250, Armor: 15, Shield: 45, Attack: 26, AttackSpeed: 0.85, MoveSpeed: 3.4),
            new(0, 1, 5, 3)
        ),
    };

    /// <summary>
    /// Stays 0 unless an entry sets it; it goes to the hero unscaled by Might.
    /// </summary>
    public double GoldFind { get; init; }

    /// <summary>Scales the role's figures for this hero alone.</summary>
    public double Might { get; init; } = 1;

    public void AddTo(CombatCatalog catalog)
    {
        // A role without a row throws KeyNotFoundException. This also catches an entry with race
        // and role swapped, which the compiler cannot, as both have the same type.
        var (physique, aptitude) = Roles[Role];
        // Combat figures are missing here on purpose: AddCreature fills them from the physique. A
        // MapSize of 2 later becomes a collision radius of 1.
        var hero = new HeroBase
        {
            Code = Code,
            ResourceCode = Code,
            Name = catalog.Say(Name),
            Description = catalog.Say(Story),
            Rank = EntityRank.Hero,
            MapSize = 2,
            Density = CreatureBase.DensityMax,
            WeaponType = Weapon,
            DeployLine = Line,
            SynergyCodes = [$"{Race}", $"{Role}"],
            Strength = new Fixed(aptitude.Strength),
            Dexterity = new Fixed(aptitude.Dexterity),
            Intelligence = new Fixed(aptitude.Intelligence),
            Vitality = new Fixed(aptitude.Vitality),
            EnergyByLevel = new Fixed(EnergyByLevel),
            GoldFind = new Fixed(GoldFind),
        };
        // Might scales only the physique; the aptitudes, the attack's power and the skill's power
        // stay as written.
        catalog.AddCreature(hero, physique.Times(Might), Attack, Skill);
    }

    private readonly record struct Aptitude(int Strength, int Dexterity, int Intelligence, int Vitality);
}
