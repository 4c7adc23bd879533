using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tools.Simulation;

sealed partial class Bot
{
    public const int ArenaDuels = 5;
    const int TowerFloorSeconds = 30;
    const int ScrollsLookedAt = 30;

    /// <summary>Tries the ranked modes with the party that has just finished a run. Tickets are free and nothing is kept.</summary>
    public Career.Trial TryRankedModes()
    {
        var copy = new Bot(DataBase.Copy(game), clock);
        var boss = copy.game.ServerBoard.WorldBossBase;
        var rows = Enumerable.Range(1, boss.MaxRow).TakeWhile(copy.BeatsWorldBoss).Count();
        var duels = Enumerable.Range(0, ArenaDuels).Count(_ => copy.WinsDuel());
        return new(Dungeon.Difficult, boss.Code, rows, copy.ClimbTower(), duels);
    }

    /// <summary>
    /// A run of Hell under a scroll of the level, played by a copy of the account as its next run: the floor it
    /// reached and the torment points it held on the last floor (none unless it got there).
    /// </summary>
    public (Run Run, int? Points)? TryTorment(int level)
    {
        var copy = new Bot(DataBase.Copy(game), clock, isCareless);
        // As a player would, it picks a scroll whose bans leave it a whole deck.
        var scroll = Enumerable
            .Range(0, ScrollsLookedAt)
            .Select(_ => new TormentScrollDice(level, level).Cast(copy.random))
            .FirstOrDefault(copy.FillsDeckUnder);
        if (scroll is null)
            return null;
        copy.game.TryAddItem(scroll, ItemState.Bag);
        var run = copy.PlayRun(DifficultyInfo.Hell, scroll.Id);
        return (run, copy.Dungeon.Stage == Dungeon.LastStage ? copy.Dungeon.TormentScore : null);
    }

    bool FillsDeckUnder(TormentScroll scroll)
    {
        var hell = DataBase.GetDifficultyInfo(DifficultyInfo.Hell);
        var banned = game.ServerBoard.BannedHeroes.Take(hell.BannedHeroCount).Union(scroll.GetBannedHeroCodes());
        return Heroes.Count(hero => !banned.Contains(hero.Code))
            >= hell.RequiredHeroCountToDeck + scroll.RequiredHeroCountToDeck;
    }

    bool BeatsWorldBoss(int row)
    {
        Dungeon.CreateWorldBossDungeonRoom(row, isUsePotion: false, isTest: true);
        return WinsRecordedRoom();
    }

    bool WinsDuel()
    {
        game.TryAddItem(new ArenaTicket(1), ItemState.Bag);
        Dungeon.CreateArenaDungeonRoom(isUsePotion: false);
        return WinsRecordedRoom();
    }

    bool WinsRecordedRoom()
    {
        var room = Dungeon.GetCurrentRecordedRoom()!;
        foreach (var info in game.GetHeroInfos(room.DungeonType))
            Automate(info, isOn: !isCareless);
        List<Fight> fights = [];
        PlayRoom(room, fights);
        return fights is [{ IsWon: true }];
    }

    /// <summary>The arena party climbs, whichever heroes the season admits, without healing or reviving anyone.</summary>
    int ClimbTower()
    {
        var room = new Room(
            DifficultyInfo.Hell,
            game.GetDungeonStage(DungeonType.ChaosOfTower),
            1,
            0,
            RoomHiddenType.ChaosOfTower,
            DungeonType.ChaosOfTower,
            GuildWarBuildingType.Gate
        );
        room.OpenDynamic(game);
        room.SetBlueSpawners(SpawnerFactory.CreateBattleHeroSpawners(DungeonType.Arena, game));
        var battle = new BattleController(room, allowsBattleLog: false);
        return Enumerable.Range(0, Game.ChaosOfTowerTopStage).TakeWhile(Clears).Count();

        bool Clears(int floor)
        {
            if (floor > 0)
            {
                battle.Start();
                battle.Tick(int.MaxValue);
            }

            room.RootDecision = new ChaosOfTowerBattleDecision(
                TowerFloorSeconds,
                battle,
                game.ChaosOfTowerGroupIndex,
                floor,
                null,
                null
            );
            room.RootDecision.Start(room);
            battle.Tick(int.MaxValue);
            return battle.IsVictory();
        }
    }
}
