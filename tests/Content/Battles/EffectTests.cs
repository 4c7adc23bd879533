/*
 * Finds boards that do nothing, by comparing fights tick by tick. Each test lists the codes of one
 * kind of content and gives Matters a way to set up a fight for a seed. Matters plays that fight
 * with the real board, then HashHollow plays it again with a hollow copy swapped into the shared
 * data. If life, armour and shield run the same for all seeds, the code is idle and AssertNoneIdle
 * names it.
 */
using Newtonsoft.Json.Linq;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.Nodes;

namespace Vantrel.Tests.Content.Battles;

/// <summary>
/// Fights each battle twice: once as it is, and once with the boards under test going through the same motions
/// to no effect. Someone's life, armour or shield has to come out differently.
/// </summary>
public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// A board may have no chance to act in one fight, so a difference under any one of these seeds
    /// is enough.
    /// </summary>
    private const int Seeds = 4;

    /// <summary>
    /// Shared by all tests here and changed for a while by HashHollow, so these fights must not run
    /// side by side.
    /// </summary>
    private static readonly DataBase Data = GameData.Build();
    private static readonly string[] Party = ["Groll", "Ashkern", "Vanessa", "Iris", "Shine"];

    // Between them they strike, shoot, cast, slow, stun and last long enough to kill.
    private static readonly string[] Gauntlet = ["Boar", "Imp", "FrostWisp", "GoblinArcher", "IceWolf", "Slime"];

    private readonly IDisposable dataScope = DataBase.Use(Data);
    private readonly Complaints complaints = new();

    public void Dispose()
    {
        // The data scope goes first: disposing of the complaints can throw, and the scope would
        // then stay open.
        dataScope.Dispose();
        complaints.Dispose();
    }

    /// <summary>
    /// Distinct keeps a hero who is already in the party from joining twice; he only moves to the
    /// front.
    /// </summary>
    [Fact]
    public void EveryHeroAttackAndSkillMatters() =>
        AssertNoneIdle(
            from hero in Data.EntityBases.Values.OfType<HeroBase>()
            from code in new[] { hero.Skill1Code, hero.Skill2Code }
            where !Matters(code, seed => Against(new Skirmish(seed).Heroes(Party.Prepend(hero.Code).Distinct())))
            select code
        );

    /// <summary>
    /// Three strengths are tried because a weak monster may die before its skill comes up and a
    /// strong one may end the fight too soon; one that shows an effect will do. The Mummy gives it
    /// an ally.
    /// </summary>
    [Fact]
    public void EveryMonsterAttackSkillAndNatureMatters() =>
        AssertNoneIdle(
            from monster in Data.EntityBases.Values.OfType<MonsterBase>()
            where monster.Grade == 1 && monster.MapSize > 0
            from code in monster.NodeBoardCodes.Skip(1).Append(monster.Skill1Code).Append(monster.Skill2Code)
            where code != ""
            where
                !new[] { 0.7, 12, 100 }.Any(power =>
                    Matters(
                        code,
                        seed =>
                            new Skirmish(seed)
                                .Heroes(Party, level: 40)
                                .Monsters([monster.Code], monster.Rank, power)
                                .Monsters(["Mummy"])
                    )
                )
            select $"{monster.Code}: {code}"
        );

    [Fact]
    public void EveryBossSkillMattersOnAFighterAndOnAShooter() =>
        AssertNoneIdle(
            from skill in Data.SkillBases.Values
            where skill.Type == SkillType.BossSkill2
            from monster in new[] { "Slime", "GoblinArcher" }
            where
                !Matters(
                    skill.Code,
                    seed => new Skirmish(seed).Heroes(Party).Monsters([monster], EntityRank.StageBoss, 3, skill.Code)
                )
            select $"{monster}: {skill.Code}"
        );

    [Fact]
    public void EveryLegendaryCoreMatters() =>
        AssertNoneIdle(
            from code in Data.CoreBases.Keys
            let core = new Core(code, EquipGrade.Legendary, "LifeRate", 0, new CoreRandom(0))
            let skill = DataBase.GetEntityBase<CoreEntityBase>(code).Skill2Code
            where !Matters(skill, seed => Against(new Skirmish(seed).Heroes(Party, core: core)))
            select code
        );

    // The feeble bat sees to it that a foe falls early, however the figures are balanced.
    [Fact]
    public void EveryTraitMatters() =>
        AssertNoneIdle(
            from code in Data.TraitBases.Keys
            where
                !Matters(
                    code,
                    seed => Against(new Skirmish(seed).Heroes(Party, trait: code)).Monsters(["Bat"], power: 0.01)
                )
            select code
        );

    /// <summary>
    /// Fights with just as many members as each level requires: for requirements of 2 and 4, the
    /// first two members and then the first four.
    /// </summary>
    [Fact]
    public void EverySynergyMattersAtEveryLevel() =>
        AssertNoneIdle(
            from synergy in Data.SynergyBases.Values
            let members = Data
                .EntityBases.Values.OfType<HeroBase>()
                .Where(hero => hero.SynergyCodes.Contains(synergy.Code))
            from count in synergy.Requires
            let party = members.Take(count).Select(hero => hero.Code)
            where !Matters(synergy.Code, seed => Against(new Skirmish(seed).Heroes(party, level: 40)))
            select $"{synergy.Code} with {count}"
        );

    /// <summary>
    /// The queries are lazy, so the fights are played while the names are joined, and one failure
    /// lists all idle codes.
    /// </summary>
    private static void AssertNoneIdle(IEnumerable<string> idle)
    {
        var names = string.Join(", ", idle);
        Assert.True(names == "", $"No effect: {names}");
    }

    private static Skirmish Against(Skirmish heroes) =>
        heroes.Monsters(Gauntlet, power: 1.5).Monsters(["Yeti"], EntityRank.Elite, power: 3);

    /// <summary>
    /// The real fight is played and hashed to its end before HashHollow is called, so it never
    /// meets the hollow board. Each side gets a skirmish of its own, and Any stops at the first
    /// seed that differs. Fights of different length differ too.
    /// </summary>
    private static bool Matters(string code, Func<int, Skirmish> setUp) =>
        Enumerable
            .Range(1, Seeds)
            .Any(seed => !setUp(seed).Start().HashEnergies().SequenceEqual(HashHollow(code, setUp(seed))));

    private static List<ulong> HashHollow(string code, Skirmish skirmish)
    {
        var real = Data.NodeBoards[code];
        Data.NodeBoards[code] = Hollow(real);
        try
        {
            // Both the start and the whole fight must lie within the try: the hollow board stays
            // in place throughout, and the real one returns even if the fight throws.
            return skirmish.Start().HashEnergies();
        }
        finally
        {
            Data.NodeBoards[code] = real;
        }
    }

    /// <summary>A copy that spends its cooldown, waits and draws as before, but changes and creates nothing.</summary>
    private static NodeBoard Hollow(NodeBoard board)
    {
        var json = JObject.Parse(DataBase.SerializeToJson(board));
        // Listed beforehand, because the loop replaces parts of the tree it walks.
        foreach (var node in json.Descendants().OfType<JObject>().ToList())
        {
            var inOuts = node["InOuts"];
            switch ((string?)node["$type"])
            {
                // The condition belongs to ChangeEnergyNode alone; an attack is always set to 0.
                // Taking from SkillCool stays as it is, so the hollow skill is used as often as
                // the real one, while giving to SkillCool, or any change to another energy,
                // becomes 0.
                case "AttackNode":
                case "ChangeEnergyNode"
                    when (string?)inOuts!["EnergyType"] != "SkillCool" || (bool)inOuts["IsPositive"]!:
                    inOuts!["Value"] = 0;
                    break;
                case "AddCombatPipeNode" or "AddBoardNode":
                    inOuts!["Duration"] = 0;
                    break;
                // Nothing is spawned, but the output still has to hold an entity for the nodes
                // that read it later, so it gets the board's own bearer.
                case "SpawnEntityNode":
                    node["$type"] = "SetVariableNode";
                    node["InOuts"] = new JObject { ["Source"] = "#Self", ["Output"] = inOuts!["Output"] };
                    break;
                // With the spawn gone, #shot is the bearer itself, and aiming the shot would
                // change the bearer's own target. The value goes to a variable of no account
                // instead.
                case "SetVariableNode" when (string?)inOuts!["Output"] == "#shot.Target":
                    inOuts["Output"] = "#unused";
                    break;
            }
        }
        return DataBase.DeserializeFromJson<NodeBoard>(json.ToString());
    }
}
