/*
 * Defines the race and role synergies and registers each one twice: as a board that applies its
 * effects in battle, and as a SynergyBase that holds what the player reads. AddTo evaluates an
 * entry's perk factory at the three strengths in Steps, and the resulting perks feed both sides,
 * so the text and the effect of a level come from the same object. In battle the board reads the
 * current level and runs the one branch that matches it.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Tasks;
using static Vantrel.Content.Battles.Boards.Tree;
using static Vantrel.Content.Battles.Rules.Perks;
using static Vantrel.Nodes.Tasks.SynergyCode;

namespace Vantrel.Content.Battles;

/// <summary>What heroes gain from fighting beside others of their race or role.</summary>
internal static class Synergies
{
    /// <summary>How strong each of the three levels is, against the first.</summary>
    private static readonly double[] Steps = [1, 2.5, 5];

    /// <summary>
    /// The numbers in each factory are those of the first level, since n is 1 there. Human gives
    /// attack 0.04, 0.1 and 0.2 over its three levels, for n of 1, 2.5 and 5. The order of the rows
    /// has no effect on the Order stored for display, which comes from the SynergyCode value.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        new(
            Human,
            ("인간", "Human"),
            ("인간은 서로에게서 빨리 배웁니다.", "Humans learn quickly from one another."),
            n => Stats(Stat.Attack.By(0.04 * n), Stat.SkillSpeed.By(0.06 * n))
        )
        {
            // With FirstAt at 2, the levels need 2, 3 and 4 members instead of 1, 2 and 3.
            FirstAt = 2,
        },
        new(
            Elf,
            ("엘프", "Elf"),
            ("엘프는 바람처럼 움직입니다.", "Elves move like the wind."),
            n => Stats(Stat.AttackSpeed.By(0.06 * n), Stat.Dodge.By(0.3 * n))
        )
        {
            FirstAt = 2,
        },
        new(
            Undead,
            ("언데드", "Undead"),
            ("언데드는 산 자의 생명을 탐합니다.", "The undead hunger for the life of the living."),
            n => Stats(Stat.LifeSteal.By(0.04 * n))
        ),
        new(
            Dragon,
            ("용족", "Dragon"),
            ("용의 비늘은 마법을 흘려보냅니다.", "Magic slides off a dragon's scales."),
            n => Stats(Stat.MagicResist.By(0.06 * n), Stat.EliteDamage.By(0.05 * n))
        ),
        new(
            Demon,
            ("악마", "Demon"),
            ("악마는 아픈 곳을 잘 압니다.", "Demons know where it hurts."),
            n => Stats(Stat.CriticalChance.By(0.04 * n), Stat.CriticalDamage.By(0.08 * n))
        ),
        new(
            Dwarf,
            ("드워프", "Dwarf"),
            ("드워프는 바위만큼 고집이 셉니다.", "Dwarves are as stubborn as stone."),
            n => Stats(Stat.PhysicalResist.By(0.04 * n), Stat.Tenacity.By(0.1 * n))
        ),
        new(
            Beast,
            ("야수", "Beast"),
            ("야수는 무리 속에서 강해집니다.", "Beasts grow strong in a pack."),
            n => Stats(Stat.Life.By(0.06 * n), Stat.MoveSpeed.By(0.06 * n))
        ),
        new(
            Fairy,
            ("요정", "Fairy"),
            ("요정의 상처는 꽃처럼 아뭅니다.", "A fairy's wounds close like flowers at dusk."),
            n => Regeneration(0.006 * n)
        ),
        new(
            Guardian,
            ("수호자", "Guardian"),
            ("수호자는 물러서지 않습니다.", "Guardians give no ground."),
            n => Stats(Stat.DamageReduction.By(0.06 * n))
        ),
        new(
            Assassin,
            ("암살자", "Assassin"),
            ("암살자는 빈틈을 놓치지 않습니다.", "Assassins never miss an opening."),
            n => Stats(Stat.CriticalChance.By(0.06 * n), Stat.CriticalDamage.By(0.1 * n))
        ),
        new(
            Knight,
            ("기사", "Knight"),
            ("기사는 방패를 나란히 세웁니다.", "Knights stand shield to shield."),
            n => StartingShield(0.04 * n)
        ),
        new(
            Priest,
            ("사제", "Priest"),
            ("사제의 축복은 모두에게 닿습니다.", "A priest's blessing reaches everyone."),
            n => PartyStats(Stat.Healing.By(0.1 * n), Stat.MagicResist.By(0.02 * n))
        ),
        new(
            SharpShooter,
            ("명사수", "Archer"),
            ("명사수는 서로 솜씨를 겨룹니다.", "Archers try to outdo each other."),
            n => Stats(Stat.AttackSpeed.By(0.06 * n), Stat.Accuracy.By(0.1 * n))
        ),
        new(
            Warrior,
            ("전사", "Warrior"),
            ("전사는 싸울수록 기운이 납니다.", "Warriors thrive on a fight."),
            n => Stats(Stat.Attack.By(0.06 * n), Stat.LifeSteal.By(0.02 * n))
        ),
        new(
            Commander,
            ("지휘관", "Commander"),
            ("지휘관은 모두의 사기를 높입니다.", "Commanders lift everyone's spirits."),
            n => PartyStats(Stat.Attack.By(0.04 * n))
        ),
        new(
            Mage,
            ("마법사", "Mage"),
            ("마법사의 주문은 서로 공명합니다.", "Mages' spells resonate with each other."),
            n => Stats(Stat.MagicDamage.By(0.08 * n))
        ),
        new(
            Summoner,
            ("소환사", "Summoner"),
            ("소환사가 모이면 문이 더 자주 열립니다.", "Where summoners gather, doors open more often."),
            n => Stats(Stat.SkillSpeed.By(0.1 * n))
        ),
    ];

    public static void AddTo(CombatCatalog catalog)
    {
        foreach (var entry in Entries)
        {
            // The enum member's name serves as board code, synergy code and dictionary key, so
            // renaming a SynergyCode member changes all of them.
            var code = $"{entry.Code}";
            // Built once here and shared by the board and the texts below. Exactly three are
            // expected, because Level1 to Level3 index them directly: a shorter Steps would throw,
            // and a longer one would add a requirement and a branch without any text.
            Perk[] levels = [.. Steps.Select(entry.Perk)];
            // The board is passed as a factory, so BuildBoard runs when the catalog calls it.
            // Capturing the loop's variables is sound because foreach gives each pass its own
            // entry and levels.
            catalog.AddBoard(
                code,
                Combat.SynergyGroup,
                BoardOrder.Passive,
                () => BuildBoard(catalog, entry.Code, levels)
            );
            // The type relies on the numeric order of SynergyCode: values up to and including
            // Fairy count as races and the rest as roles. A new race must get a value no higher
            // than Fairy's, or it will be listed as a role.
            var synergy = new SynergyBase
            {
                Code = code,
                Order = (int)entry.Code,
                Type = entry.Code <= Fairy ? SynergyType.Race : SynergyType.Role,
                Title = catalog.Say(entry.Title),
                Description = catalog.Say(entry.Description),
                Requires = [.. Enumerable.Range(entry.FirstAt, levels.Length)],
                Level1 = catalog.Say(levels[0].Description),
                Level2 = catalog.Say(levels[1].Description),
                Level3 = catalog.Say(levels[2].Description),
            };
            catalog.Data.SynergyBases.Add(code, synergy);
        }
    }

    private static Node BuildBoard(CombatCatalog catalog, SynergyCode code, Perk[] levels)
    {
        // Levels count from 1 while the index counts from 0, hence the added one. A level of 0
        // matches no branch, so no perk applies.
        var branches = levels.Select(
            (perk, index) => If("#level", CompareType.Equal, index + 1, perk.Build(catalog, $"{code}"))
        );
        // The level has to be read before the selector, because the branches compare the "#level"
        // value. The root comes from the first level's perk alone, so the three perks must share
        // the same kind of trigger; they do as long as a factory varies only its amounts with n.
        return levels[0].AsRoot(Try(ReadSynergyLevel("#level", code), Selector([.. branches])));
    }

    /// <summary>
    /// Perk is a function of strength, not a finished perk, so that one formula yields all three
    /// levels.
    /// </summary>
    private sealed record Entry(SynergyCode Code, Bilingual Title, Bilingual Description, Func<double, Perk> Perk)
    {
        /// <summary>The members needed for the first level. Each further level needs one more.</summary>
        public int FirstAt { get; init; } = 1;
    }
}
