/*
 * Spoils a set of game data in many ways at once, runs the content checks over it and looks for a
 * telling phrase about each fault. The phrases are sought in one joined text, so the order in
 * which the checks report does not matter.
 */
using Vantrel.Content;
using Vantrel.Content.Checks;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Composites;
using Vantrel.Nodes.Tasks;

namespace Vantrel.Tests.Content.Battles;

public class BattleCheckTests
{
    [Fact]
    public void NameTheRecordOrNodeAtFault()
    {
        var data = GameData.Build();
        ((MonsterBase)data.EntityBases["Goblin"]).EliteDamage = Fixed.Zero;
        // Removing a record leaves the names that point to it dangling; here a stage still lists
        // Wolf among its monsters.
        data.EntityBases.Remove("Wolf");
        data.NodeBoards.Remove("Swift");
        data.WorldBossBases.Remove("MountainElderDragon");
        data.ChaosOfTowerStageBases.Remove("2_3_4");
        // Each child node carries its own mistakes: a variable that nothing sets, a misspelt
        // input, an unknown board or entity, or an input left out.
        data.NodeBoards["Faulty"] = new NodeBoard(
            "Faulty",
            "Buff",
            data.NodeBoards["Stun"].Order,
            new SequenceNode().AddChildren(
                new WaitNode().With("Seconds", "#never").With("Sped", 1),
                new AddBoardNode().With("Target", "#Self.Friend").With("BoardCode", "Nap"),
                new AddCombatPipeNode().With("Operator", "Add").With("AbilityName", "AttackRate"),
                new SpawnEntityNode().With("EntityCode", "Unicorn")
            )
        );
        // The checks also get the spoilt data as the current database, for lookups that do not go
        // through their argument.
        using var scope = DataBase.Use(data);

        var faults = string.Join('\n', ContentChecks.Names.SelectMany(name => ContentChecks.Run(name, data)));

        Assert.All(
            [
                "Goblin has a damage multiplier",
                "Stage 2 names Wolf",
                "needs the board Swift",
                "Sunday has no",
                "2_3_4",
                "Board Stun is added in mid-battle",
                "leaves out Speed",
                "no input or output Sped",
                "reads #never",
                "#Self.Friend",
                "unknown board Nap",
                "leaves out Duration",
                "modifies AttackRate",
                "spawns Unicorn",
            ],
            part => Assert.Contains(part, faults)
        );
    }
}
