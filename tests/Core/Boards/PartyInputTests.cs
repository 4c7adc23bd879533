using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

/// <summary>
/// An input that names the board's owner or sender is read by a node's first start that reads every input, and held
/// after it: what each start gives the node must stay what reading every input at every start gives it.
/// </summary>
public class PartyInputTests : BoardFixture
{
    [Fact]
    public void AStartThatStopsBeforeTheOwnerLeavesItToBeReadAtTheNext()
    {
        // The first start misses "#n", the input before the owner's, and so never reaches the owner.
        Run(Make<PartyNode>(new { Value = "#n", Who = "#Self" }));
        for (int start = 0; start < 3; start++)
        {
            Board.SetVariable("#n", start);
            Tick();
        }
        Assert.Equal(["0 owner", "1 owner", "2 owner"], Seen);
    }

    [Fact]
    public void AnAbsentSenderFailsEveryStart()
    {
        Board.SetVariable("#n", 1);
        Assert.Equal(
            State.Failure,
            Run(
                Make<PartyNode>(
                    new
                    {
                        Who = "#Self",
                        From = "#Sender",
                        Value = "#n",
                    }
                )
            )
        );
        Board.SetVariable("#n", 2);
        Assert.Equal(State.Failure, Tick(3));
        Assert.Empty(Seen);
    }

    [Fact]
    public void ATreeGivenBackReadsTheOwnerAndSenderOfItsNextBoard()
    {
        var template = new NodeBoard("Party", "AI", 1, Make<PartyNode>(new { Who = "#Self", From = "#Sender" }));
        var (firstSender, secondOwner, secondSender) = (Enemy(5.5, 2.5), Enemy(6.5, 2.5), Enemy(7.5, 2.5));

        var first = new NodeBoard(template, firstSender, Self, Fixed.MaxValue);
        first.SetVariable("seen", Seen);
        first.Tick();
        first.Tick();
        first.Release();

        var second = new NodeBoard(template, secondSender, secondOwner, Fixed.MaxValue);
        Assert.Same(first.RootNode, second.RootNode);
        second.SetVariable("seen", Seen);
        second.Tick();
        second.Tick();

        Assert.Equal(Enumerable.Repeat("owner from sender", 4), Seen);
    }

    /// <summary>Notes what it was given: its value, and whose the entities are on its board.</summary>
    internal sealed class PartyNode : Node<PartyNode>
    {
        [Input]
        public BoardValue Value { get; set; }

        [Input]
        public Entity? Who { get; set; }

        [Input]
        public Entity? From { get; set; }

        protected override void Run()
        {
            string Name(Entity? entity) =>
                entity is null ? "none"
                : entity == NodeBoard.Owner ? "owner"
                : entity == NodeBoard.Sender ? "sender"
                : "another's";
            string line = Value.IsAbsent ? Name(Who) : $"{Value} {Name(Who)}";
            if (From is not null)
                line += $" from {Name(From)}";
            ((List<string>)NodeBoard.FetchKey("#seen")!).Add(line);
            State = State.Success;
        }
    }
}
