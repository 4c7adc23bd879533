using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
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
                Set("#after", 1)
            )
        );
    }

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
                spareWhileTicking = Battle.TakeSpareTree(vanish);
            }
        );

        Battle.Tick();

        NodeBoard ended = VanishOf(first);
        Assert.Equal((false, null), (releasedWhileTicking, spareWhileTicking));
        Assert.NotNull(ended.GetVariable("#after", typeof(object)));
        Assert.True(ended.IsReleased);
        Assert.False(Battle.EventPublisher.HasListeners<EntityHitEvent>());

        Entity second = Spawn(General.TeamType.Blue, 6.5, 4.5);
        second.Behavior.AddNodeBoard(second, "Vanish");
        Battle.Tick();

        Assert.Same(ended.RootNode, VanishOf(second).RootNode);
        Assert.NotNull(VanishOf(second).GetVariable("#after", typeof(object)));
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
        Entity first = Spawn(General.TeamType.Blue, 4.5, 5.5);
        first.Behavior.AddNodeBoard(first, "Sense");
        Battle.Tick();
        NodeBoard ended = SenseOf(first);
        var given = (List<Entity>)ended.GetVariable("#found", typeof(object))!;

        Entity second = Spawn(General.TeamType.Blue, 12.5, 12.5);
        second.Behavior.AddNodeBoard(second, "Sense");
        Battle.Tick();

        NodeBoard reused = SenseOf(second);
        Assert.Same(ended.RootNode, reused.RootNode);
        Assert.Single(given);
        Assert.Empty((List<Entity>)reused.GetVariable("#found", typeof(object))!);
    }

    private static NodeBoard SenseOf(Entity entity) =>
        entity.Behavior.TryGetNodeBoard("Sense", out NodeBoard? board) ? board : throw new InvalidOperationException();

    private static NodeBoard VanishOf(Entity entity) =>
        entity.Behavior.TryGetNodeBoard("Vanish", out NodeBoard? board) ? board : throw new InvalidOperationException();
}
