using Vantrel.Common.Extension;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Server.Requests;
using Vantrel.Server.Worlds;

namespace Vantrel.Tools.Simulation;

/// <summary>
/// A plain player. It follows the planned path, takes the automatic choices, picks events at random, and
/// leaves merchants, potions, boxes, cores and artifacts alone, so a person who uses those does better.
/// A careless one also leaves its gear and stat points alone: nothing is worn, enhanced or spent.
/// </summary>
sealed partial class Bot
{
    /// <summary>The screens offer a rebirth from this floor on, so until then the bot can only retry.</summary>
    public const int FirstRebirthFloor = 20;

    /// <summary>A wall is this many defeats within <see cref="WallFloors"/> floors.</summary>
    const int WallDefeats = 8;
    const int WallFloors = 3;
    const int HopelessDefeats = 40;

    readonly Game game;
    readonly SimulatedClock clock;
    readonly CoreRandom random = RandomGenerator.CreateRandom();
    readonly bool isCareless;

    public Bot(Game game, SimulatedClock clock, bool isCareless = false)
    {
        (this.game, this.clock, this.isCareless) = (game, clock, isCareless);
        game.PrepareRemote(new User("live-Europe", "bot", "Bot", "Kyle"), new SparringWorld(game), isOnlinePlay: false);
    }

    Dungeon Dungeon => game.Dungeon;

    List<HeroInfo> Party => [.. game.GetBattleHeroInfos(DungeonType.Stage)];

    /// <summary>Plays from the first floor to the last, or to a wall. The run stays open for <see cref="Rebirth"/>.</summary>
    public Run PlayRun(int difficulty, string? tormentScrollId = null)
    {
        OpenRun(difficulty, tormentScrollId);
        var run = new Run(difficulty, 0, false, 0, 0, []) { StartedAt = clock.GetUtcNow() };
        while (Dungeon.State == DungeonState.Open && !HasMetWall(run))
        {
            var room = Dungeon.GetCurrentRoom()!;
            run.Reached.TryAdd(room.Stage, run.MinutesAt(clock.GetUtcNow()));
            if (room.ActivatedType == RoomHiddenType.Unknown)
                run.FirstEvent ??= (room.Stage, run.MinutesAt(clock.GetUtcNow()));
            PlayRoom(room, run.Fights);
            if (room.State == RoomState.Failed && !isCareless)
                EnhanceWornEquipment();
            Dungeon.LeaveRoom(room.Key, nextColumn: -1);
            if (Dungeon.Stage != room.Stage)
                TidyBag();
        }

        var heroes = Party.ConvertAll(info => info.Hero);
        return run with
        {
            Floor = Dungeon.Stage,
            IsFinished = Dungeon.State == DungeonState.Cleared,
            Level = heroes.Select(hero => hero.Level).DefaultIfEmpty().Average(),
            Grade = heroes.Select(hero => hero.Grade).DefaultIfEmpty().Average(),
        };
    }

    /// <summary>Ends the run and spends what it gave.</summary>
    public void Rebirth()
    {
        ClaimQuests();
        if (!isCareless)
            EnhanceWornEquipment();
        WaitFor<MoonStone>();
        var party = Party.ConvertAll(info => info.Hero.Code);
        game.TryRebirth(isSunStone: game.GetCurrencyCount<SunStone>() > 0, null);
        ClaimQuests();
        TidyStash();
        RaiseGrades(party);
    }

    void OpenRun(int difficulty, string? tormentScrollId)
    {
        if (difficulty == DifficultyInfo.Hardcore)
            PrepareForHardcore();
        game.ChooseDifficulty(difficulty, tormentScrollId);
        game.MakeDeckByGrade();
        if (game.Statistics.RebirthCount == 0)
            Dungeon.SetHeroPriorityList(Heroes.Select(hero => hero.Code).Shuffle(random));
        foreach (var info in game.GetHeroInfos(DungeonType.Stage))
            Automate(info, isOn: !isCareless);
        game.OpenDungeon();
        if (Dungeon.State != DungeonState.Open)
            throw new InvalidOperationException($"The bot could not open a run of difficulty {difficulty}.");
    }

    static void Automate(HeroInfo info, bool isOn)
    {
        var auto = info.GetCurrentAuto();
        (auto.IsStatOn, auto.IsEquipOn) = (isOn, isOn);
    }

    bool HasMetWall(Run run) =>
        run.Defeats.Count(fight => fight.Floor > Dungeon.Stage - WallFloors)
        >= (Dungeon.Stage < FirstRebirthFloor ? HopelessDefeats : WallDefeats);

    void PlayRoom(Room room, List<Fight> fights)
    {
        while (room.State == RoomState.Open && room.GetCurrentDecision() is { } step)
        {
            if (step is DeployDecision && room.DungeonType == DungeonType.Stage)
                FieldFavourites();
            if (step is BattleDecision battle)
                fights.Add(Fight.Play(room, battle));
            var index = step is ScenarioDecision scene ? random.Next(scene.NextDecisions.Count) : IDecision.AutoIndex;
            var seconds = Dungeon.DecideRoom(room.Key, step.Id, index, isOnline: true);
            clock.Advance(TimeSpan.FromSeconds(seconds));
        }
    }

    /// <summary>Plays each hero card whose hero has a higher grade than someone in the party.</summary>
    void FieldFavourites()
    {
        foreach (var card in game.GetItemInfos().Select(info => info.Item).OfType<HeroCard>().ToList())
        {
            var newcomer = game.GetHeroInfo(DungeonType.Stage, card.HeroCode)!;
            if (Party.MinBy(info => info.Hero.Grade) is not { } weakest || newcomer.Hero.Grade <= weakest.Hero.Grade)
                continue;
            game.DeployHeroInBattle(DungeonType.Stage, weakest.DeckState, card);
            if (!weakest.IsInBattle() && !isCareless)
                game.MountEquipAuto(newcomer, Dungeon.GetCurrentActivatedRoom());
        }
    }
}
