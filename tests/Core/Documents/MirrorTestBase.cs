using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

/// <summary>The server's document beside a client's copy that is fed nothing but the bundles, as JSON.</summary>
public abstract class MirrorTestBase : DocumentTestBase
{
    private static readonly List<string> TowerHeroes = ["Kyle", "Shine", "Lunella", "Iris", "Groll"];

    private Game copy;

    protected MirrorTestBase() => copy = DataBase.Copy(Game);

    /// <summary>The client's copy.</summary>
    protected Game Copy => copy;

    protected Dungeon Dungeon => Game.Dungeon;

    protected Room Room => Dungeon.GetCurrentActivatedRoom();

    /// <summary>The bundles that the copy has replayed so far.</summary>
    protected int Bundles { get; private set; }

    /// <summary>Runs an operation on the server and checks the copy after its bundle. Returns the paths it changed.</summary>
    protected List<string> Do(string name, Action operation)
    {
        Game.PreparePayloads(name);
        operation();
        var text = DataBase.SerializeToJson(Game.LastPayloadBundle);
        var bundle = DataBase.DeserializeFromJson<PayloadBundle>(text);
        // The players' bots read their answers object by object as they come: that must read every bundle alike, each
        // value to the same class.
        var inOrder = DataBase.DeserializeFromOwnJson<PayloadBundle>(text);
        Assert.Equal(DataBase.SerializeToJson(bundle), DataBase.SerializeToJson(inOrder));
        Assert.Equal(ValueClasses(bundle), ValueClasses(inOrder));
        Assert.True(copy.ExecutePayloadBundle(bundle, executesPayloads: true), $"The bundle of {name} was refused.");
        Bundles++;
        if (SyncedMembers.FindDifference(Game, copy) is { } difference)
            Assert.Fail($"After {name}, the server and the copy differ at {difference}");
        return [.. bundle.Payloads.Skip(1).Select(payload => payload.GetDebugPath())];
    }

    private static List<Type?> ValueClasses(PayloadBundle bundle) =>
        [
            .. bundle.Payloads.Select(payload => payload.Data?.GetType()),
            .. (bundle.Results ?? []).Values.Select(value => value?.GetType()),
        ];

    /// <summary>The server reads the document back from its saved form, and the client logs in again.</summary>
    protected void Reload()
    {
        Game = Prepare(DataBase.Copy(Game));
        copy = DataBase.Copy(Game);
    }

    protected void OpenRun(int difficulty = DifficultyInfo.Normal)
    {
        Do("PrepareDungeon", () => Game.PrepareDungeon(difficulty));
        Do(
            "Automate",
            () =>
            {
                foreach (var info in Game.HeroInfos.Values)
                    (info.GetCurrentAuto().IsStatOn, info.GetCurrentAuto().IsEquipOn) = (true, true);
            }
        );
        Do("OpenDungeon", Game.OpenDungeon);
        Assert.Equal((DungeonState.Open, 1), (Dungeon.State, Dungeon.Stage));
    }

    /// <summary>Answers the step in play with the automatic choice, or leaves a room that is over.</summary>
    protected void Step() => Do($"{Room.ActivatedType} {Room.GetCurrentDecision()?.GetType().Name}", Advance);

    protected void Advance()
    {
        var (room, step) = (Room, Room.GetCurrentDecision());
        if (room.State != RoomState.Open)
            Dungeon.LeaveRoom(room.Key, nextColumn: -1);
        else
            Dungeon.DecideRoom(
                room.Key,
                step!.Id,
                step is IChaosOfTowerDecision ? 0 : IDecision.AutoIndex,
                isOnline: true
            );

        if (step is ChaosOfTowerStartDecision)
            Game.CompleteChaosOfTower(Game.ServerBoard.ChaosOfTowerSeason, stage: 3, point: 120);
    }

    protected void StepUntil(Func<bool> isThere)
    {
        for (var steps = 0; !isThere(); steps++)
        {
            Assert.True(steps < 3000, $"The run is stuck in room {Room.Key}.");
            Step();
        }
    }

    protected void BeginSeason(int season = 1)
    {
        var board = new ServerBoard(
            season,
            ["Tanya", "Doom"],
            TowerHeroes,
            1,
            5,
            "Forest",
            Clock.UtcNow.AddMinutes(-1)
        );
        board.UpdateGuildWarSeason(season, 3, 0, 2);
        Game.UpdateServerBoard(board);
    }

    /// <summary>Gathers a party and skips to the end of a run, which admits that party to the arena and the world boss.</summary>
    protected void BecomeVeteran()
    {
        OpenRun();
        StepUntil(() => Dungeon.Stage == 5);
        Do(
            "Finish",
            () =>
            {
                Dungeon.BuildStage(Dungeon.LastStage + 1);
                for (var difficulty = DifficultyInfo.Normal; difficulty < DifficultyInfo.Hardcore; difficulty++)
                    Game.SetHighScore(ScoreType.BossKillHigh, difficulty, Dungeon.LastStage);
            }
        );
        Do("Rebirth", () => Assert.True(Game.TryRebirth(isSunStone: false, null)));
        Time.Advance(TimeSpan.FromDays(1));
        Do("BeginSeason", () => BeginSeason());
    }

    /// <summary>Deploys the heroes that a mode has dealt cards for, as far as there are slots.</summary>
    protected void DeployCards(DungeonType mode)
    {
        var cards = Game.GetItemInfos()
            .Where(info => info.HasState(mode.GetDefaultItemState()))
            .Select(info => info.Item)
            .OfType<HeroCard>()
            .ToList();
        foreach (var (slot, card) in DeckStateExtensions.BattleStates.Zip(cards))
            Game.DeployHeroInBattle(mode, slot, card);
    }

    /// <summary>Has the world answer the next guild-war search with the player's own defenders.</summary>
    protected void ProvideOpponent() => World.Opponent = new Ranker { GameId = "rival", Spawners = World.Defenders };
}
