using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Tasks;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

/// <summary>An ended board's tree goes back to its battle, and the next board of its template runs it again.</summary>
public class ReuseTests : BoardFixture
{
    private readonly NodeBoard vanish;

    public ReuseTests()
    {
        Battle.ActiveTestMode();
        Data.NodeBoards["Vanish"] = vanish = new NodeBoard(
            "Vanish",
            "AI",
            1,
            Sequence(
                Make<ListenHitEventNode>(new { IsCritical = "Both" }).AddChild(Set("#heard", 1)),
                Make<RemoveEntityNode>(new { Target = "#Self" }),
                Set("#Self.Level", After)
            )
        );
    }

    // The level that the tree gives its owner once it has gone on past the entity's removal.
    private const int After = 7;

    [Fact]
    public void AnEntityThatRemovesItselfFinishesItsTurnAndOnlyThenGivesBackItsTree()
    {
        Entity first = Spawn(General.TeamType.Blue, 4.5, 4.5);
        first.Behavior.AddNodeBoard(first, "Vanish");
        bool? releasedWhileTicking = null;
        Node? spareWhileTicking = null;
        Battle.EventPublisher.AddListener<EntityRemovedEvent>(
            (_, _) =>
            {
                releasedWhileTicking = VanishOf(first).IsReleased;
                spareWhileTicking = Battle.TakeSpareTree(vanish)?.Tree;
            }
        );

        Battle.Tick();

        NodeBoard ended = VanishOf(first);
        Assert.Equal((false, null), (releasedWhileTicking, spareWhileTicking));
        Assert.Equal(After, first.General.Level);
        Assert.True(ended.IsReleased);
        Assert.False(Battle.EventPublisher.HasListeners<EntityHitEvent>());

        Entity second = Spawn(General.TeamType.Blue, 6.5, 4.5);
        second.Behavior.AddNodeBoard(second, "Vanish");
        Battle.Tick();

        Assert.Same(ended.RootNode, VanishOf(second).RootNode);
        Assert.Equal(After, second.General.Level);
        Assert.DoesNotContain(second, Battle.GetEntities());
    }

    [Fact]
    public void AChangeQueuedForARemovedEntityNeverReachesTheEntitySpawnedAfterIt()
    {
        Data.NodeBoards["Idle"] = new NodeBoard("Idle", "Buff", 5, Wait(10));
        Entity gone = Spawn(General.TeamType.Blue, 4.5, 4.5);
        Battle.Tick();
        Battle.RemoveEntity(gone);

        Entity next = Spawn(General.TeamType.Blue, 6.5, 4.5);
        gone.Behavior.AddNodeBoard(gone, "Idle");
        Battle.Tick();
        Battle.Tick();

        Assert.False(next.Behavior.TryGetNodeBoard("Idle", out _));
        gone.Behavior.Tick();
        Assert.True(gone.Behavior.TryGetNodeBoard("Idle", out _));
    }

    [Fact]
    public void ABoardRemovedTwiceGivesItsTreeBackOnce()
    {
        Data.NodeBoards["Idle"] = new NodeBoard("Idle", "Buff", 5, Wait(10));
        Self.Behavior.AddNodeBoard(Self, "Idle");
        Battle.Tick();
        Assert.True(Self.Behavior.TryGetNodeBoard("Idle", out NodeBoard? idle));

        Self.Behavior.RemoveNodeBoard(idle);
        Self.Behavior.RemoveNodeBoard("Idle");
        Battle.Tick();
        Entity other = Spawn(General.TeamType.Blue, 6.5, 4.5);
        other.Behavior.AddNodeBoard(other, "Idle");
        Self.Behavior.AddNodeBoard(Self, "Idle");
        Battle.Tick();

        Assert.True(idle.IsReleased);
        Assert.True(other.Behavior.TryGetNodeBoard("Idle", out NodeBoard? reused));
        Assert.True(Self.Behavior.TryGetNodeBoard("Idle", out NodeBoard? copied));
        Assert.Same(idle.RootNode, reused.RootNode);
        Assert.NotSame(reused.RootNode, copied.RootNode);
    }

    [Fact]
    public void AReusedTreeNeverRefillsAListThatItsEndedBoardGaveOut()
    {
        Data.NodeBoards["Sense"] = new NodeBoard(
            "Sense",
            "AI",
            2,
            Sequence(Detector(), Make<RemoveEntityNode>(new { Target = "#Self" }))
        );
        Enemy(4.5, 4.5);
        // Each list is read as its board removes its owner, while the board still runs: an ended board holds no
        // variables.
        Dictionary<Entity, List<Entity>> found = [];
        Battle.EventPublisher.AddListener<EntityRemovedEvent>(
            (_, args) =>
            {
                var gone = ((EntityRemovedEvent)args).Entity;
                found[gone] = (List<Entity>)SenseOf(gone).GetVariable("#found", typeof(object))!;
            }
        );
        Entity first = Spawn(General.TeamType.Blue, 4.5, 5.5);
        first.Behavior.AddNodeBoard(first, "Sense");
        Battle.Tick();
        NodeBoard ended = SenseOf(first);
        var given = found[first];

        Entity second = Spawn(General.TeamType.Blue, 12.5, 12.5);
        second.Behavior.AddNodeBoard(second, "Sense");
        Battle.Tick();

        NodeBoard reused = SenseOf(second);
        Assert.Same(ended.RootNode, reused.RootNode);
        Assert.Single(given);
        Assert.Empty(found[second]);
    }

    [Fact]
    public void AReusedTreeStartsWithNoneOfTheVariablesOfItsEndedBoard()
    {
        // The owner's level tells what "#mark" held as the board began: 1 when it held nothing.
        Data.NodeBoards["Mark"] = new NodeBoard(
            "Mark",
            "AI",
            3,
            Sequence(
                Selector(Set("#Self.Level", "#mark"), Set("#Self.Level", 1)),
                Set("#mark", 5),
                Set("#other", 6),
                Make<RemoveEntityNode>(new { Target = "#Self" })
            )
        );
        Entity first = Spawn(General.TeamType.Blue, 4.5, 4.5);
        first.Behavior.AddNodeBoard(first, "Mark");
        Battle.Tick();
        Entity second = Spawn(General.TeamType.Blue, 6.5, 4.5);
        second.Behavior.AddNodeBoard(second, "Mark");
        // What the ended board shows while the next one, with its storage, still runs.
        object? leftOnEnded = null;
        Battle.EventPublisher.AddListener<EntityRemovedEvent>(
            (_, _) => leftOnEnded = MarkOf(first).GetVariable("#mark", typeof(object))
        );
        Battle.Tick();

        Assert.Same(MarkOf(first).RootNode, MarkOf(second).RootNode);
        Assert.Equal((1, 1), (first.General.Level, second.General.Level));
        Assert.Null(leftOnEnded);
    }

    // A branch that runs in one life of a tree and not in the next is reset when its own life ends, and is left
    // alone after the next: the tree given back after both is what a fresh copy is, node by node. The condition
    // starts its branch only for the first owner, so in the second life nothing attaches the branch at all.
    [Fact]
    public void ABranchLeftAloneForALifeIsGivenBackAsAFreshCopy()
    {
        var template = new NodeBoard(
            "Branches",
            "AI",
            4,
            Selector(
                If("#Self.Level", CompareType.Equal, 1).AddChild(Sequence(Wait(0.5), Set("#Self.Level", 9))),
                Set("#Self.Level", 5)
            )
        );
        Data.NodeBoards["Branches"] = template;
        Battle.ActiveTestMode();

        // Halfway through the wait, and then the other branch alone.
        Entity first = Leveled(1, "Branches", 0.25);
        Battle.Tick(Battle.TickCount + 8);
        Entity second = Leveled(2, "Branches", 0.25);
        Battle.Tick(Battle.TickCount + 8);
        Assert.Equal((1, 5), (first.General.Level, second.General.Level));

        Node tree = Battle.TakeSpareTree(template)!.Value.Tree;
        List<Node> nodes = [.. new NodeBoard("Check", "AI", 4, tree).GetNodes()];
        Assert.Equal(6, nodes.Count);
        Assert.All(nodes, node => Assert.Equal((false, State.Preparing), (node.IsAttached, node.State)));
        Assert.Equal(Fixed.Zero, nodes.OfType<WaitNode>().Single().ElapsedTime);
        Assert.Null(Battle.TakeSpareTree(template));
    }

    private Entity Leveled(int level, string board, double seconds)
    {
        Entity entity = Spawn(General.TeamType.Blue, 2.5 + level * 2, 6.5);
        entity.General.Level = level;
        entity.Behavior.AddNodeBoard(entity, board, new Fixed(seconds));
        return entity;
    }

    private static NodeBoard MarkOf(Entity entity) =>
        entity.Behavior.TryGetNodeBoard("Mark", out NodeBoard? board) ? board : throw new InvalidOperationException();

    private static NodeBoard SenseOf(Entity entity) =>
        entity.Behavior.TryGetNodeBoard("Sense", out NodeBoard? board) ? board : throw new InvalidOperationException();

    private static NodeBoard VanishOf(Entity entity) =>
        entity.Behavior.TryGetNodeBoard("Vanish", out NodeBoard? board) ? board : throw new InvalidOperationException();
}
