using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Dungeons;
using Vantrel.Nodes;

namespace Vantrel.Tests.Content.Battles;

/// <summary>
/// A tree that a board gives back is reset, not copied, for the next board of its template: field by field it must
/// be what a fresh copy of the template is, whatever its nodes went through.
/// </summary>
public sealed class TreeResetTests
{
    // One of each of the benchmark's monsters, and two more whose boards it does not meet.
    private static readonly string[] Horde = [.. Skirmish.HordeKinds, "Boar", "KingSlime"];

    private readonly DataBase data = GameData.Install();

    [Fact]
    public void EveryKindOfNodeInTheGameIsResetToAFreshCopy()
    {
        HashSet<Type> compared = [];
        foreach (var (seed, ticks) in new[] { (1, 35), (2, 90), (3, 160), (4, 260), (5, 1000) })
        {
            foreach (var type in new[] { RoomHiddenType.Normal, RoomHiddenType.ChaosOfTower })
            {
                var battle = new Skirmish(seed, type).Heroes(Skirmish.FirstParty).Monsters(Horde).Start();
                battle.Tick(ticks);
                foreach (var template in data.NodeBoards.Values)
                {
                    // Trees that ended in the fight and were reset on the way back.
                    while (battle.TakeSpareTree(template) is { } spare)
                        Compare(template.RootNode.Copy(), spare.Tree, compared);
                }
                foreach (var board in battle.GetEntities().SelectMany(entity => entity.Behavior.GetNodeBoardList()))
                {
                    // Trees caught mid-run, ended and reset here.
                    board.RootNode.Destroy();
                    board.RootNode.Reset();
                    Compare(DataBase.GetNodeBoard(board.Code).RootNode.Copy(), board.RootNode, compared);
                }
            }
        }

        // Boards that these fights never gave anyone run for a while on a hero of another.
        foreach (var template in data.NodeBoards.Values)
        {
            if (template.GetNodes().All(node => compared.Contains(node.GetType())))
                continue;
            var battle = new Skirmish(6).Heroes(Skirmish.FirstParty).Monsters(Horde).Start();
            battle.Tick(40);
            var hero = battle.GetEntities()[0];
            hero.Behavior.AddNodeBoard(hero, template.Code, new Fixed(20));
            battle.Tick(140);
            if (hero.Behavior.TryGetNodeBoard(template.Code, out var board))
            {
                board.RootNode.Destroy();
                board.RootNode.Reset();
                Compare(template.RootNode.Copy(), board.RootNode, compared);
            }
            else
            {
                Compare(template.RootNode.Copy(), battle.TakeSpareTree(template)!.Value.Tree, compared);
            }
        }

        var used = data.NodeBoards.Values.SelectMany(board => board.GetNodes()).Select(node => node.GetType());
        Assert.Empty(used.Except(compared).Select(type => type.Name));
    }

    [Fact]
    public void AFightSetUpFromTheTreesOfRetiredOnesIsTheFightOfFreshCopies()
    {
        static Room Room(int seed) => new Skirmish(seed).Heroes(Skirmish.FirstParty).Monsters(Horde).Room;
        var fresh = Skirmish.OnThreadOfItsOwn(() => Skirmish.Start(Room(3)).HashTicks());

        var (again, reused) = Skirmish.OnThreadOfItsOwn(() =>
        {
            var retired = new HashSet<Node>(ReferenceEqualityComparer.Instance);
            foreach (var seed in new[] { 1, 2, 3 })
            {
                var fight = Skirmish.Start(Room(seed));
                fight.Tick(int.MaxValue);
                retired.UnionWith(Boards(fight).Select(board => board.RootNode));
                fight.Retire();
            }
            var battle = Skirmish.Start(Room(3));
            var hashes = battle.HashTicks();
            return (hashes, Boards(battle).Count(board => retired.Contains(board.RootNode)));
        });

        Assert.Equal(fresh, again);
        Assert.True(reused > 0);
    }

    [Fact]
    public void TheTreesKeptForTheNextFightsKeepNoRetiredFightAlive()
    {
        var alive = Skirmish.OnThreadOfItsOwn(() =>
        {
            // The crowded horde, whose finders list many creatures before their trees are spared.
            var retired = Enumerable.Range(1, 12).Select(seed => Retired(Skirmish.HordeRoom(seed, 4))).ToList();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return retired.Count(fight => fight.IsAlive);
        });

        Assert.Equal(0, alive);

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Retired(Room room)
        {
            var fight = Skirmish.Start(room);
            fight.Tick(int.MaxValue);
            fight.Retire();
            return new WeakReference(fight);
        }
    }

    private static IEnumerable<NodeBoard> Boards(BattleController battle) =>
        battle.GetEntities().SelectMany(entity => entity.Behavior.GetNodeBoardList());

    private static void Compare(Node fresh, Node reset, HashSet<Type> compared, string path = "")
    {
        var type = fresh.GetType();
        path += "/" + type.Name;
        Assert.Equal(type, reset.GetType());
        compared.Add(type);
        foreach (var field in Fields(type))
        {
            var (expected, actual) = (field.GetValue(fresh), field.GetValue(reset));
            Assert.True(Same(expected, actual), $"{path}.{field.Name}: {expected} in a copy, {actual} after a reset");
        }
        var (children, resetChildren) = (Children(fresh), Children(reset));
        Assert.Equal(children.Count, resetChildren.Count);
        foreach (var (child, resetChild) in children.Zip(resetChildren))
            Compare(child, resetChild, compared, path);
    }

    // Children are compared as nodes, not as fields: a copy takes its own only when they are first asked for. The
    // binding plan is the template's, which fights on two threads at once may each make, alike.
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(own).Where(IsCompared))
                yield return field;
        }
    }

    private static bool IsCompared(FieldInfo field) =>
        !field.IsDefined(typeof(KeptOnResetAttribute)) && field.FieldType != typeof(BindingPlan);

    private static List<Node> Children(Node node) =>
        node is IParentNode parent ? [.. parent.GetChildren().OfType<Node>()] : [];

    // Values of structures are held to each of their own fields: some define an equality of their own that is looser.
    private static bool Same(object? expected, object? actual) =>
        expected is null ? actual is null
        : actual is null ? false
        : ReferenceEquals(expected, actual) ? true
        : expected is ICollection many && actual is ICollection others
            ? many.Count == others.Count
                && many.Cast<object?>().Zip(others.Cast<object?>()).All(pair => Same(pair.First, pair.Second))
        : expected.GetType() is { IsPrimitive: true } or { IsEnum: true } || expected is string
            ? expected.Equals(actual)
        : expected.GetType().IsValueType
            && expected.GetType() == actual.GetType()
            && Fields(expected.GetType()).All(field => Same(field.GetValue(expected), field.GetValue(actual)));
}
