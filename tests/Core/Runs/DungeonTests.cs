/*
 * Drives whole runs across the stage map: starting, choosing a path, walking, losing, ending, and
 * keeping a second copy of the game in step. Current is looked up again on each use, so it changes
 * after a move, and tests that need an earlier room hold it in a local. Walk clears the current
 * room before leaving it, because an uncleared room cannot be left. Many expected columns and keys
 * come from the fixed first map, so they hold only while the rebirth count is zero. A hero is
 * deployed wherever the party has to walk on, since a run without one ends at the first move.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Model.Foundations;

namespace Vantrel.Tests.Model.Runs;

/// <summary>The first stage is <c>..H.. ..n.. .C.n. .nU.n C.Pn. .C.H. ..B..</c></summary>
public sealed class DungeonTests : RunTestBase
{
    /// <summary>
    /// Keys read stage, row, column, counted from 0 for row and column: a run starts at "1,0,2",
    /// the middle of the first row.
    /// </summary>
    private Room Current => Dungeon.GetCurrentRoom()!;

    [Fact]
    public void OnlyTheFirstRunGetsTheFixedMap()
    {
        StartRun();
        var first = RoomMapTests.Draw(Dungeon.Rooms.Values);
        Assert.Equal("..H.. ..n.. .C.n. .nU.n C.Pn. .C.H. ..B..", first);

        // Closing has to come first, because StartRun on an open run changes nothing and the old
        // map would be drawn again.
        Dungeon.Close();
        Game.Statistics.RebirthCount = 1;
        StartRun();
        Assert.NotEqual(first, RoomMapTests.Draw(Dungeon.Rooms.Values));
    }

    [Fact]
    public void OpeningAgainLeavesARunAlone()
    {
        StartRun();
        Dungeon.BuildStage(5);
        // The request for Hell is ignored while a run is open, so both the stage reached and the
        // difficulty stay.
        StartRun(DifficultyInfo.Hell);
        Assert.Equal((5, DifficultyInfo.Normal), (Dungeon.Stage, Dungeon.Difficult));
    }

    /// <summary>
    /// One column is listed per row. Without priorities the path goes right at the open choices,
    /// through columns 3 and 4 of rows 2 and 3. Putting Challenge first pulls it left through the
    /// three C rooms at row 2 column 1, row 4 column 0 and row 5 column 1.
    /// </summary>
    [Fact]
    public void ThePathFollowsThePrioritiesAndLeansRightOnATie()
    {
        StartRun();
        Assert.Equal([2, 2, 3, 4, 3, 3, 2], Dungeon.RoomPathColumns);

        Dungeon.UpdateRoomPriority(RoomHiddenType.Challenge, 0);
        Assert.Equal([2, 2, 1, 1, 0, 1, 2], Dungeon.RoomPathColumns);

        // One room of the first priority outweighs three of the second.
        Dungeon.UpdateRoomPriority(RoomHiddenType.Unknown, 0);
        // The path now takes the U at row 3, column 2, and of the C rooms keeps just the one in
        // row 5.
        Assert.Equal([2, 2, 3, 2, 2, 1, 2], Dungeon.RoomPathColumns);
    }

    /// <summary>
    /// Both indexes lie outside a list of two entries. An update that took Hero out before checking
    /// the index would leave Boss alone, which the final comparison would reveal.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void APriorityIndexOutsideTheListLosesNothing(int index)
    {
        Dungeon.UpdateRoomPriority(RoomHiddenType.Hero, 0);
        Dungeon.UpdateRoomPriority(RoomHiddenType.Boss, 1);
        Dungeon.UpdateRoomPriority(RoomHiddenType.Hero, index);
        Assert.Equal([RoomHiddenType.Hero, RoomHiddenType.Boss], Dungeon.RoomPriorityTypes);
    }

    /// <summary>
    /// The number of possible ways multiplies with the rows, so a search that tried them one by one
    /// would not finish on 400. The tall stage must be in place before StartRun builds the map.
    /// </summary>
    [Fact]
    public void APathIsFoundOnAMapTooTallToTryEveryWay()
    {
        DataBase.Instance.StageBases["1"] = RunData.Stage(1, rows: 400);
        using var relinked = DataBase.Use(DataBase.Instance);
        StartRun();
        Assert.Equal(400, Dungeon.RoomPathColumns.Count);
    }

    [Fact]
    public void OnlyALinkedRoomCanBeEnteredAndThePathFollowsThePlayer()
    {
        Deploy("Kyle");
        StartRun();
        // The room has not been cleared, so leaving is refused and the key stays the same.
        Dungeon.LeaveRoom(Current.Key, -1);
        Assert.Equal("1,0,2", Current.Key);

        Walk(-1);
        // Row 2 has no room in column 2, so this move is refused and the party stays in row 1. The
        // next move goes to column 1, off the planned path, and the path is then rebuilt from
        // there.
        Walk(2);
        Assert.Equal("1,1,2", Current.Key);

        Walk(1);
        Assert.Equal([2, 2, 1, 1, 2, 3, 2], Dungeon.RoomPathColumns);
    }

    [Fact]
    public void ADefeatSendsThePartyBackAndTheMonstersWait()
    {
        Deploy("Kyle");
        StartRun();
        Walk(-1);
        var lost = Current;
        PlayOut(lost, win: false);
        // The monsters are copied into a set before the room is reopened; comparing the live list
        // with itself would prove nothing.
        var (seed, monsters) = (lost.BattleSeed, lost.RedSpawners.ToHashSet());
        Assert.Equal((RoomState.Failed, 1), (lost.State, lost.DefeatCount));

        Dungeon.LeaveRoom(lost.Key, -1);
        // Leaving a failed room leads back a row, and the start room is now activated as Normal.
        Assert.Equal(("1,0,2", RoomHiddenType.Normal, 1), (Current.Key, Current.ActivatedType, Dungeon.DefeatStreak));

        Walk(-1);
        Assert.IsType<DeployDecision>(lost.GetCurrentDecision());
        // Guards the next check, which two empty sets would also pass.
        Assert.NotEmpty(monsters);
        Assert.Equal(monsters, lost.RedSpawners.ToHashSet());
        Assert.Empty(lost.BlueSpawners);
        Assert.NotEqual(seed, lost.BattleSeed);
    }

    [Fact]
    public void ARunEndsWithItsLastHeroOrItsLastStage()
    {
        StartRun();
        Walk(-1);
        Assert.Equal(DungeonState.GameOver, Dungeon.State);

        Dungeon.Close();
        Deploy("Kyle");
        StartRun();
        Dungeon.BuildStage(Dungeon.LastStage);
        // Seven walks, one for each row, end the run. The stage stays at 99 and the hero gains an
        // Arena record.
        for (var row = 0; row < 7; row++)
            Walk(-1);
        Assert.Equal((DungeonState.Cleared, 99), (Dungeon.State, Dungeon.Stage));
        Assert.Equal("Kyle", Assert.Single(Game.GetHeroInfos(DungeonType.Arena)).Hero.Code);
    }

    /// <summary>
    /// A fork still open when a tester clears the run is closed onto the run's end: that room is no mismatch, and
    /// leaving it changes nothing. A room that is not in play is still told.
    /// </summary>
    [Fact]
    public void LeavingTheRoomOfARunThatHasEndedChangesNothingAndIsNoMismatch()
    {
        Deploy("Kyle");
        StartRun();
        Walk(-1);
        var fork = Current;
        fork.Clear();
        // Building past the last stage clears the run but leaves Current on the fork. The logger
        // starts afterwards, so it records just the two LeaveRoom calls.
        Dungeon.BuildStage(Dungeon.LastStage + 1);
        using var log = new RecordingLogger();

        Dungeon.LeaveRoom(fork.Key, -1);
        Assert.Equal((DungeonState.Cleared, fork), (Dungeon.State, Current));
        Assert.DoesNotContain(log.Lines, line => line.Contains("Mismatch", StringComparison.Ordinal));

        Dungeon.LeaveRoom("1,6,0", -1);
        Assert.Contains(
            log.Lines,
            line => line.Contains("Current Room Mismatch. roomKey:1,6,0", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void AnEventSetAsideCanBePlayedForTenStages()
    {
        Deploy("Kyle");
        StartRun();
        // The three moves lead to row 3, column 2, the U room. Its pending choice is -1 until
        // answered, and deciding with -1 completes the room yet leaves it playable under its key
        // with an R in front.
        Array.ForEach([-1, 3, 2], Walk);
        Assert.Equal(-1, Assert.Single(Game.ScenarioChoices).Value);

        Dungeon.DecideRoom(Current.Key, null, -1, isOnline: true);
        Assert.Equal(RoomState.Completed, Current.State);

        Dungeon.OpenRecordedRoom("R1,3,2");
        Dungeon.BuildStage(10);
        Assert.IsType<ScenarioDecision>(Dungeon.GetCurrentRecordedRoom()?.GetCurrentDecision());

        // Set aside in stage 1, the event is open through stage 10 and gone at 11, when it also
        // stops being the current recorded room.
        Dungeon.BuildStage(11);
        Assert.False(Dungeon.TryGetActiveRoom("R1,3,2", out _));
        Assert.Equal("", Dungeon.CurrentRecordedRoomKey);
    }

    [Fact]
    public void OnlyAnAnswerForTheRoomInPlayCountsAsPlayTime()
    {
        StartRun();
        Time.Advance(TimeSpan.FromSeconds(9));
        // An answer for another room counts no time and leaves the nine seconds pending. The stale
        // answer for the current room then books them as offline time, though it does not move the
        // room on.
        Assert.Equal(1.0, Dungeon.DecideRoom("1,1,2", null, 0, isOnline: true));
        Assert.Equal(0.0, Dungeon.DecideRoom(Current.Key, "stale", 0, isOnline: false));

        Assert.Equal(RoomState.Open, Current.State);
        Assert.Equal(
            (TimeSpan.Zero, TimeSpan.FromSeconds(9)),
            (Dungeon.Statistics.OnlineElapsed, Dungeon.Statistics.OfflineElapsed)
        );
    }

    [Fact]
    public void TheHeroOrderKeepsTheListedFirstAndSortsNewcomersByGrade()
    {
        foreach (var info in Game.HeroInfos.Values.Skip(3))
            info.SetDeckState(DeckState.Out);
        Game.GetHeroInfo(DungeonType.Stage, "Lunella")!.Hero.GradeUp(4);
        Dungeon.SetHeroPriorityList(["Hermit", "Khaladria"]);
        Dungeon.UpdateHeroPriorityList();

        // Hermit is listed first yet missing, so being listed is not enough. Khaladria keeps its
        // listed place, and Lunella's higher grade puts it before Kyle. Reading from a copy shows
        // that the order is stored.
        Assert.Equal(["Khaladria", "Lunella", "Kyle"], DataBase.Copy(Game).Dungeon.GetHeroPriorityList());
    }

    /// <summary>
    /// Stage 1 pays 10 even with nothing cleared before it. The reward does not simply rise with
    /// difficulty: 4 pays 44 where 1 pays 136 at the same stage and multiple.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 10)]
    [InlineData(1, 11, 1, 136)]
    [InlineData(2, 11, 2, 8150)]
    [InlineData(4, 11, 1, 44)]
    public void RebirthPaysForTheClearedStages(int difficult, int stage, float multiple, long expected)
    {
        StartRun(difficult);
        Dungeon.BuildStage(stage);
        Assert.Equal(expected, Dungeon.GetRebirthReward(multiple).Count);
    }

    [Fact]
    public void ADocumentSavedInMidBattleGoesOn()
    {
        Deploy("Kyle");
        StartRun();
        Walk(-1);
        Answer(Current);
        Answer(Current);
        Assert.IsType<BattleDecision>(Current.GetCurrentDecision()).PlayBattle(Current, 100, null);

        var loaded = DataBase.Copy(Game);
        Assert.Equal(DataBase.SerializeToJson(Dungeon), DataBase.SerializeToJson(loaded.Dungeon));

        // The loaded game is given its user and world again before it is answered, and the battle
        // has to continue from its stored state.
        loaded.PrepareRemote(loaded.User, World, isOnlinePlay: true);
        Assert.Equal(40.0, Answer(loaded.Dungeon.GetCurrentRoom()!));
    }

    [Fact]
    public void AClientFollowsARunByItsBundles()
    {
        Give(new Gold(500));
        Dungeon.UpdateRoomPriority(RoomHiddenType.Honor, 0);
        // The client is copied after the gold and the priority are set, so both sides start equal
        // and differ later only through what the bundles carry.
        var client = DataBase.Copy(Game);
        Send(() => StartRun());

        for (var step = 0; Dungeon.Stage < 4; step++)
        {
            // Bounds the loop, so a run that stops advancing fails instead of hanging.
            Assert.InRange(step, 0, 500);
            var decision = Current.GetCurrentDecision()!;
            // At a deploy step with monsters, the step number decides: step 7 leaves remainder 2
            // and removes the spawners, step 10 leaves 0 and answers the room.
            if (Current.State != RoomState.Open)
                Send(() => Dungeon.LeaveRoom(Current.Key, -1));
            else if (decision is DeployDecision && Current.RedSpawners.Count > 0 && step % 5 > 0)
                Send(Current.RemoveSpawners);
            else
                Send(() => Dungeon.DecideRoom(Current.Key, decision.Id, IDecision.AutoIndex, isOnline: true));
        }

        void Send(Action operation)
        {
            // Preparing comes before the operation, so the bundle checked below holds that
            // operation's changes. It is copied before the client executes it, which keeps the two
            // games from sharing objects.
            Game.PreparePayloads("Step");
            operation();
            Assert.True(client.ExecutePayloadBundle(DataBase.Copy(Game.LastPayloadBundle), executesPayloads: true));
            Assert.Equal(Describe(Game), Describe(client));
        }

        // Both games are compared as text over the values picked here; a difference in anything
        // left out goes unnoticed.
        static string Describe(Game game)
        {
            var room = game.Dungeon.GetCurrentRoom()!;
            var teams = room.RedSpawners.Concat(room.BlueSpawners).Select(spawner => spawner.BaseCode);
            var steps = room.GetOpenDecisions()
                .Select(step => (step.Id, step.ChosenIndex, (step as IStoreDecision)?.StoreProducts));
            return DataBase.SerializeToJson(
                new
                {
                    room.Key,
                    room.State,
                    room.BattleSeed,
                    room.CombatPreparer,
                    teams,
                    steps,
                    game.Dungeon.RoomPathColumns,
                    game.Dungeon.RecordedRooms.Keys,
                    game.HeroInfos,
                    game.Currencies,
                }
            );
        }
    }

    /// <summary>
    /// Passing -1 leaves the next column to the dungeon. A column without a linked room keeps the
    /// party in place, with the current room already cleared.
    /// </summary>
    private void Walk(int nextColumn)
    {
        Current.Clear();
        Dungeon.LeaveRoom(Current.Key, nextColumn);
    }
}
