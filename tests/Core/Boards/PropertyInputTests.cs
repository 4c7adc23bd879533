using Vantrel.Model.Battle;
using Vantrel.Nodes;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

/// <summary>
/// An input that names a property of an entity is copied straight from the property where the types allow: each
/// start must give the node what the board's value of the property gives it, of the same kind, read afresh.
/// </summary>
public class PropertyInputTests : BoardFixture
{
    public PropertyInputTests()
    {
        Self.General.Level = 7;
        Self.General.Position = new Vector(2.5, 1.25);
        Self.Combat!.Life = new Fixed(41.5);
    }

    // A board value keeps the kind of the number it was read from; other inputs convert as the board converts.
    [Theory]
    [InlineData("#Self.Life", "Value", "Fixed 41.5")]
    [InlineData("#Self.Level", "Value", "Int32 7")]
    [InlineData("#Self.Position", "Value", "Vector <2.5, 1.25>")]
    [InlineData("#Self.Life", "Amount", "41.5")]
    [InlineData("#Self.Position", "Place", "<2.5, 1.25>")]
    [InlineData("#Self.Life", "Count", "42")]
    [InlineData("#Self.Level", "Amount", "7")]
    [InlineData("#Self.Level", "Count", "7")]
    public void APropertyReachesEachKindOfInputAsTheBoardGivesIt(string key, string input, string seen)
    {
        var reader = new ReadingNode().With(input, key);
        Assert.Equal(State.Success, Run(reader));
        Tick();
        Assert.Equal([seen, seen], Seen);
    }

    [Fact]
    public void EachStartReadsTheEntityThatTheKeyNamesNow()
    {
        var (first, second) = (Enemy(5.5, 2.5), Enemy(6.5, 2.5));
        (first.Combat!.Life, second.Combat!.Life) = (new Fixed(30), new Fixed(20));
        Self.General.Target = first;
        Run(new ReadingNode().With("Value", "#Target.Life").With("Amount", "#Target.Life"));
        first.Combat.Life = new Fixed(25);
        Tick();
        Self.General.Target = second;
        Tick();
        Self.General.Target = null;
        Assert.Equal(State.Failure, Tick());

        Assert.Equal(["Fixed 30 30", "Fixed 25 25", "Fixed 20 20"], Seen);
    }

    [Fact]
    public void APropertyThatTheEntityLacksFailsTheStart()
    {
        Assert.Equal(State.Failure, Run(new ReadingNode().With("Amount", "#Self.Nothing")));
        Assert.Empty(Seen);
    }

    /// <summary>Notes the inputs it was given, each by the kind of value it holds.</summary>
    internal sealed class ReadingNode : Node<ReadingNode>
    {
        [Input]
        public BoardValue Value { get; set; }

        [Input]
        public Fixed Amount { get; set; }

        [Input]
        public Vector Place { get; set; }

        [Input]
        public int Count { get; set; }

        protected override void Run()
        {
            List<string> parts = [];
            if (InOuts.ContainsKey(nameof(Value)))
                parts.Add($"{Value.ToObject()!.GetType().Name} {Value}");
            if (InOuts.ContainsKey(nameof(Amount)))
                parts.Add($"{Amount}");
            if (InOuts.ContainsKey(nameof(Place)))
                parts.Add($"{Place}");
            if (InOuts.ContainsKey(nameof(Count)))
                parts.Add($"{Count}");
            ((List<string>)NodeBoard.FetchKey("#seen")!).Add(string.Join(" ", parts));
            State = State.Success;
        }
    }
}
