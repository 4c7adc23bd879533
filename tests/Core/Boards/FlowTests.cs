/*
 * Checks how a board runs its tree: how keys resolve, how composites, loops and observing
 * conditions start, repeat and stop their children, how listeners keep events, and what is logged
 * or thrown on bad input. The trees are mostly built from See, which notes a value in Seen, Fail,
 * Wait and If, so the order and number of entries in Seen show which nodes ran. Run plays the
 * first tick, and Tick or Finish the later ones. A tick is 0.05 seconds, so waits turn into exact
 * tick counts.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Composites;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Operators;
using Vantrel.Nodes.Tasks;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

public class FlowTests : BoardFixture
{
    [Fact]
    public void KeysReachVariablesTargetsAndProperties()
    {
        Entity enemy = Enemy(5.5, 2.5);
        Run(Set("plain", 3));
        Board.SetVariable("#Target", enemy);
        // The property name is matched without regard to case, and the text "40" is converted to
        // the number the property holds.
        Board.SetVariable("#Target.life", "40");
        // This and the two calls after it are refused with a log line instead of an exception,
        // which is why Target is still the enemy below.
        Board.SetVariable("#Target", 3);
        Board.SetVariable("#Self", enemy);
        Board.SetVariable("#plain.Life", 1);

        // A property asked of a value that is no entity is ignored on reading, so the plain 3
        // comes back; writing through such a key is refused.
        Assert.Equal(3, Variable<int>("#plain.X"));
        Assert.Equal(new Fixed(40), Variable<Fixed>("#Target.Life"));
        Assert.Same(enemy, Self.General.Target);
        Assert.False(Board.TryGetVariable("#Owner.Life", typeof(Fixed), out _));
        Assert.False(Board.TryGetVariable("#Self.Luck", typeof(Fixed), out _));
        Assert.Equal("[Node] Can Not Set 3 To #Target", Log[0]);
        Assert.Equal("[Node] Key(#plain=>3) Must Be 'Entity' In SetVariable.", Log[2]);
    }

    [Fact]
    public void BadInputsFailOrAreSkipped()
    {
        // A missing variable fails quietly, whereas an unknown property also leaves a log line.
        Assert.Equal(State.Failure, Run(See("#missing")));
        Assert.Empty(Log);
        Assert.Equal(State.Failure, Run(See("#Self.Wisdom")));
        Assert.Contains("(Wisdom)", Assert.Single(Log));
        // Text that is no number is logged and skipped, and the node still runs. The log is not
        // cleared between runs, so this is its second line.
        Assert.Equal(State.Running, Run(Wait("soon")));
        Assert.Contains("NodeBoard:Test Parents:(00) WaitNode{Seconds=soon, Speed=1, }", Log[1]);
    }

    [Fact]
    public void ABoardThatNamesSomethingUnknownSaysWhat()
    {
        (string Name, Node Node)[] cases =
        [
            ("Frenzy", Make<AddBoardNode>(new { Target = "#Self", BoardCode = "Frenzy" })),
            ("Wyvern", Make<SpawnEntityNode>(new { EntityCode = "Wyvern" })),
            ("Wisdom", Set("#Self.Wisdom", 1)),
            (
                "Wisdom",
                Make<AddCombatPipeNode>(
                    new
                    {
                        Target = "#Self",
                        Operator = "Fix",
                        AbilityName = "Wisdom",
                        Duration = 1,
                        StackLimit = 1,
                    }
                )
            ),
            ("Output Value Is Not String Output<=5", Make<SetVariableNode>(new { Source = 1, Output = 5 })),
            ("Doesn't support Operation. xAdd", Make<NumericOperatorNode>(new { ValueA = "x" })),
            ("Doesn't support comparison. (", If("#Self", CompareType.Equal, 1)),
            ("Doesn't support comparison. 1", If(1, (CompareType)99, 2)),
        ];
        // Unlike the inputs above, these throw. The message has to contain the name that was not
        // understood, so that the faulty board can be found.
        Assert.All(cases, test => Assert.Contains(test.Name, Record.Exception(() => Run(test.Node)).Message));
    }

    [Fact]
    public void SequencesAndSelectorsStopAtTheirFirstMiss()
    {
        // The selector ends at "b", its first success, so "x" is not reached; the sequence ends at
        // Fail, so "y" is not reached.
        Assert.Equal(State.Failure, Run(Sequence(See("a"), Selector(Fail(), See("b"), See("x")), Fail(), See("y"))));
        Assert.Equal(["a", "b"], Seen);
    }

    [Fact]
    public void ASiblingStartedInATickIsTickedInIt()
    {
        Run(Sequence(Wait(1), Wait(0), See("done")));
        // One second is 20 ticks, plus one to finish. The zero wait and See run in the tick in
        // which the first wait ends; if they had to wait for the next one, the count would be
        // higher.
        Assert.Equal((State.Success, 21), Finish());
        Assert.Equal(["done"], Seen);
    }

    // The observing condition goes on to the beat again each time its wait ends, while the sequence is ticking it:
    // the beat starts again there and is ticked once more in the same tick, after it has started.
    [Fact]
    public void AChildStartedAgainWhileItsSequenceTicksIsTickedOnceAfterItsStart()
    {
        Run(Sequence(If(1, CompareType.Equal, 1, AbortType.Self).AddChild(Wait(0.1)), new BeatNode()));
        Tick(5);

        // A start is never followed directly by another start: a tick always comes between them.
        // The beat never ends by itself, so the root is still Running.
        Assert.Equal(["start", "tick", "tick", "start", "tick", "start", "tick", "start", "tick"], Seen);
        Assert.Equal(State.Running, Board.RootNode.State);
    }

    // A copy takes its branches from its template when they are first asked for, and not merely to end them.
    [Fact]
    public void ACopyEndedBeforeItRunsCopiesNoneOfItsBranches()
    {
        var template = (SequenceNode)Sequence(
            new InverseResultNode().AddChild(Sequence(Wait(1), See("a"))),
            Selector(Fail(), See("b"))
        );
        // A first round before measuring, so that one-time allocations such as those of first use
        // are not counted.
        template.Copy().Destroy();

        var copy = (SequenceNode)template.Copy();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Has to come before Children is read, because reading it is what makes the copies.
        copy.Destroy();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The branches are made now, on request, and they are the copy's own nodes, not shared
        // with the template.
        Assert.Equal(2, copy.Children.Count);
        Assert.DoesNotContain(copy.Children, child => template.Children.Contains(child));
    }

    [Fact]
    public void AParallelNodeRepeatsItsChildrenUntilOneFails()
    {
        Run(Parallel(See("each"), new InverseResultNode().AddChild(Wait(0.1))));
        // The wait ends after 3 more ticks, and its success is turned into the failure that stops
        // the parallel node. See ran once in each of the 4 ticks, Run's included.
        Assert.Equal((State.Failure, 3), Finish());
        Assert.Equal(4, Seen.Count);
    }

    [Fact]
    public void AnObservingConditionAbortsItsParentAtItsInterval()
    {
        Run(Sequence(If("#Self.Life", CompareType.Greater, 50, AbortType.Parent).With("AbortInterval", 0.1), Wait(9)));
        Tick(2);
        // 50 is no longer greater than 50, but the condition looks again only every 0.1 seconds.
        // The failure therefore comes 2 ticks later, long before the 9 seconds are over.
        Self.Combat!.Life = new Fixed(50);
        Assert.Equal((State.Failure, 2), Finish());
    }

    /// <summary>
    /// Texts are compared without regard to case, and 3 and 3.000001 count as equal, so Less is
    /// false and GreaterOrEqual true. A text such as "10" is not turned into a number, so Greater
    /// does not hold against 9.
    /// </summary>
    [Theory]
    [InlineData("abc", CompareType.Equal, "ABC", true)]
    [InlineData(3, CompareType.Equal, 3.000001, true)]
    [InlineData(10, CompareType.Greater, 9L, true)]
    [InlineData(3, CompareType.Less, 3.000001, false)]
    [InlineData(3, CompareType.GreaterOrEqual, 3.000001, true)]
    [InlineData("10", CompareType.Greater, 9, false)]
    [InlineData("#Self.State", CompareType.NotEqual, "idle", false)]
    public void TheComparatorTakesNumbersOrElseTexts(object a, CompareType compare, object b, bool holds) =>
        Assert.Equal(holds, Run(If(a, compare, b)) == State.Success);

    /// <summary>
    /// Here case matters, unlike in the comparator above, while numbers of different types still
    /// match by value.
    /// </summary>
    [Theory]
    [InlineData("abc", "ABC", false)]
    [InlineData(2, 2.0, true)]
    [InlineData("#Self", "#Self", true)]
    [InlineData("#Self.Position", "#Self.TargetVector", false)]
    public void EqualityIsExactForTexts(object a, object b, bool holds) =>
        Assert.Equal(holds, Run(Make<EqualsNode>(new { ValueA = a, ValueB = b })) == State.Success);

    /// <summary>
    /// MinNumber is the first number and MaxNumber the count of rounds, so 2 and 3 give 2, 3, 4. A
    /// limit of 0 sets no bound. The child fails at failsAt: a sequence stops there, while a
    /// selector goes on to the next number until one succeeds or the limit is reached.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Sequence, 0, 9, State.Success, "2 3 4")]
    [InlineData(LoopType.Sequence, 2, 9, State.Success, "2 3")]
    [InlineData(LoopType.Sequence, -1, 3, State.Failure, "2 3")]
    [InlineData(LoopType.Selector, 0, 2, State.Success, "2 3")]
    [InlineData(LoopType.Selector, 1, 2, State.Failure, "2")]
    public void LoopsEndLikeSequencesOrSelectors(LoopType type, int limit, int failsAt, State result, string seen)
    {
        var loop = Make<LoopNumberNode>(
            new
            {
                MinNumber = 2,
                MaxNumber = 3,
                Type = type,
                LimitCount = limit,
                Output = "n",
            }
        );
        Assert.Equal(result, Run(loop.AddChild(Sequence(See("#n"), If("#n", CompareType.NotEqual, failsAt)))));
        Assert.Equal(seen, string.Join(' ', Seen));
    }

    /// <summary>
    /// Self has level 0 and distance 0, level 1 is 7 tiles away, and levels 2 and 3 are both 3
    /// tiles away. The tied pair keeps its order in Desc too, so sorting down is not the same as
    /// reversing.
    /// </summary>
    [Theory]
    [InlineData(OrderType.None, "0 1 2 3")]
    [InlineData(OrderType.Asc, "0 2 3 1")]
    [InlineData(OrderType.Desc, "1 2 3 0")]
    public void EntityLoopsSortStably(OrderType order, string levels)
    {
        (Enemy(9.5, 2.5).General.Level, Enemy(2.5, 5.5).General.Level, Enemy(5.5, 2.5).General.Level) = (1, 2, 3);
        Run(
            Make<LoopEntityNode>(
                    new
                    {
                        OrderBy = order,
                        OrderPosition = "#Self.Position",
                        Output = "e",
                    }
                )
                .AddChild(See("#e.Level"))
        );
        Assert.Equal(levels, string.Join(' ', Seen));
    }

    [Fact]
    public void ARandomOrderTakesOneDrawForEachItem()
    {
        for (int level = 1; level < 6; level++)
            Enemy(level + 0.5, 8.5).General.Level = level;
        // Same seed as the fixture's battle, so both generators give the same draws as long as
        // nothing else has drawn from the battle's.
        var twin = new CoreRandom(1);

        Run(Make<LoopEntityNode>(new { OrderBy = OrderType.Rand, Output = "e" }).AddChild(See("#e.Level")));

        // OrderBy draws one key per item in list order, and ToList makes it do so right here.
        Assert.Equal(Enumerable.Range(0, 6).OrderBy(_ => twin.Next()).Select(level => $"{level}").ToList(), Seen);
        // The next draws agree only if the loop took exactly six, one for each entity.
        Assert.Equal(twin.Next(), Battle.CombatRandom.Next());
    }

    /// <summary>
    /// .NET throws this exception while some stack is still left, so it can be caught; a real stack
    /// overflow would end the whole test run.
    /// </summary>
    [Fact]
    public void AnAbsurdLoopFailsInsteadOfEndingTheProcess() =>
        Assert.Throws<InsufficientExecutionStackException>(() =>
            Run(Make<LoopNumberNode>(new { MaxNumber = 1_000_000 }).AddChild(new DebugLogNode()))
        );

    [Theory]
    [InlineData(0, "1 2")]
    [InlineData(1, "")]
    public void AListenerKeepsEventsOnlyUntilTheNextTick(int skippedTicks, string seen)
    {
        // A second possible victim: its hit of 9 must not reach the listener of Self.
        Entity enemy = Enemy(5.5, 2.5);
        Run(
            Make<ListenHitEventNode>(new { IsCritical = ConditionType.Both, InputDamage = "damage" })
                .AddChild(Sequence(See("#damage"), Fail()))
        );
        Hit(Self, 1);
        Hit(enemy, 9);
        Hit(Self, 2);
        // Hits are handled on the tick after they happen. One skipped tick makes them too old, and
        // they are dropped.
        Battle.TickCount += skippedTicks;

        Assert.Equal(State.Success, Tick());
        Assert.Equal(seen, string.Join(' ', Seen));
        // Destroying the board must also take its listener off the publisher, or it would go on
        // receiving events.
        Board.Destroy();
        Assert.False(Battle.EventPublisher.HasListeners<EntityHitEvent>());
    }

    [Fact]
    public void AListenerIsDeafWhileItsChildRuns()
    {
        Run(
            Make<ListenStateChangedEventNode>(new { Target = "#Self", StateType = "Skill1" })
                .AddChild(Sequence(See("swing"), Wait(0.1)))
        );
        Self.General.State = General.StateType.Skill1;
        Assert.Equal(State.Running, Tick());
        // Comes while the child is still waiting. Ten ticks are more than enough for the wait of
        // 0.1 to end, so a remembered event would show up as a second "swing".
        Self.General.State = General.StateType.Skill1;
        Tick(10);
        Assert.Equal(["swing"], Seen);
    }

    [Fact]
    public void DebugModeTracesTheNodesOfOneTick()
    {
        Run(Sequence(new WaitNode { Name = "Jump", Number = 7 }.With("Seconds", 1)));
        // Switched on after the first tick. Of the two ticks that follow, only the last is left in
        // the trace, indented by depth.
        Board.IsDebugMode = true;
        Tick(2);
        Assert.Equal(["[T] (00) SequenceNode{}", "[T]     (07) WaitNode(Jump){Seconds=1, }"], Board.DebugStrings);
    }

    /// <summary>
    /// Raises the event directly, without playing out an attack.
    /// </summary>
    private void Hit(Entity taker, int damage) =>
        Battle.EventPublisher.TriggerEvent(
            taker,
            new EntityHitEvent { Taker = taker, InputDamage = new Fixed(damage) }
        );

    /// <summary>Runs for good, noting in "#seen" each start and each tick.</summary>
    private sealed class BeatNode : Node<BeatNode>
    {
        public override void Tick()
        {
            base.Tick();
            Note("tick");
        }

        protected override void Run()
        {
            Note("start");
            State = State.Running;
        }

        /// <summary>
        /// Reads the list that Run stored under "seen", so the entries appear in the fixture's
        /// Seen.
        /// </summary>
        private void Note(string step) => ((List<string>)NodeBoard.FetchKey("#seen")!).Add(step);
    }
}
