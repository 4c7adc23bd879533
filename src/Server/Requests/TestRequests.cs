using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Server.Requests;

/// <summary>The shortcuts of test accounts. The hub has checked that the caller is one.</summary>
internal static class TestRequests
{
    private const int MaxStepsPerRoom = 32;
    private const int SimulatedBoxes = 100_000;
    private const int MaxRecordedSteps = 256;

    public static void JumpToStage(this Game game, int stage)
    {
        if (game.Dungeon.State == DungeonState.Open)
        {
            // A jump past the last floor ends the run as beating its last boss would, so the next difficulty opens
            // as the run's closing banner promises.
            if (stage > Dungeon.LastStage)
            {
                game.SetHighScore(ScoreType.BossKillHigh, game.Dungeon.Difficult, Dungeon.LastStage);
            }

            game.Dungeon.BuildStage(stage);
        }
    }

    public static void DecideAutomatically(this Game game)
    {
        var room = game.Dungeon.GetCurrentActivatedRoom();
        game.Decide(room.Key, room.GetCurrentDecision()?.Id ?? "", IDecision.AutoIndex);
    }

    public static void PlayRooms(this Game game, int roomCount)
    {
        for (var played = 0; played < roomCount && game.Dungeon.State == DungeonState.Open; played++)
        {
            var room = game.Dungeon.GetCurrentActivatedRoom();
            for (var step = 0; step < MaxStepsPerRoom && room.State == RoomState.Open; step++)
            {
                game.DecideAutomatically();
            }

            game.Leave(room.Key, -1);
        }
    }

    /// <summary>
    /// A room comes whole from the client, so only its place and its steps are taken from it: the room is built
    /// anew around them and opened here, which drops whatever state, set-up or buffs the client wrote into it.
    /// </summary>
    public static Room? RebuildForRecord(this Game game, Room? sent)
    {
        if (
            sent is not { RootDecision: { } root, Difficult: >= DifficultyInfo.Normal and <= DifficultyInfo.Hardcore }
            || !IsPlaceable(sent)
            || !IsPlainTree(root)
        )
        {
            return null;
        }

        var room = new Room(
            sent.Difficult,
            sent.Stage,
            sent.Row,
            sent.Column,
            sent.HiddenType,
            sent.DungeonType,
            sent.GuildWarBuildingType
        );
        room.Open(root, game);
        return room.CopyAndClear();
    }

    public static void RecordRoom(this Game game, Room room) => game.Dungeon.RecordedRooms.Set(room);

    private static bool IsPlaceable(Room room) =>
        room is { Stage: >= 1 and <= DataBase.MaxStage, Row: >= 0, Column: >= 0 and < Room.ColumnCount }
        && Enum.IsDefined(room.HiddenType)
        && Enum.IsDefined(room.DungeonType)
        && Enum.IsDefined(room.GuildWarBuildingType);

    /// <summary>A tree of steps of modest size in which no step is reached twice, as a step read by reference could be.</summary>
    private static bool IsPlainTree(IDecision root)
    {
        var seen = new HashSet<IDecision>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<IDecision>([root]);
        while (waiting.TryPop(out var decision))
        {
            if (decision is null || !seen.Add(decision) || seen.Count > MaxRecordedSteps)
            {
                return false;
            }

            foreach (var next in decision.GetNextDecisions())
            {
                waiting.Push(next);
            }
        }

        return true;
    }

    public static void FinishTowerAtOnce(this Game game, int stage, int point)
    {
        var room = game.Dungeon.GetCurrentActivatedRoom();
        if (room.GetCurrentDecision() is ChaosOfTowerDeployDecision)
        {
            game.DecideAutomatically();
        }

        game.FinishTower(room.Key, RunRequests.TowerClimb.Plain(stage, point), isTest: true);
    }

    public static void UnlockEveryDifficulty(this Game game)
    {
        for (var difficult = game.Statistics.UnlockedDifficult; difficult < DifficultyInfo.Hardcore; difficult++)
        {
            game.SetHighScore(ScoreType.BossKillHigh, difficult, DataBase.MaxStage);
        }
    }

    public static void SetEveryLevel(this Game game, int level)
    {
        foreach (var hero in game.GetHeroInfos(DungeonType.Stage).Select(info => info.Hero))
        {
            hero.ResetLevel();
            hero.LevelUp(level - hero.Level);
        }
    }

    public static void SetEveryGrade(this Game game, int grade)
    {
        foreach (var hero in game.HeroInfos.Values.Select(info => info.Hero))
        {
            hero.ResetGrade();
            hero.ResetGradeSkills();
            hero.GradeUp(Math.Max(0, grade - hero.Grade));
        }
    }

    /// <summary>
    /// One of each unique design of the grade, or of each ordinary design at the grade. The pieces are of the stage in
    /// play; those of a cleared run, of its last stage, whether the party fought through it or jumped past it.
    /// </summary>
    public static void AddEveryEquip(this Game game, EquipGrade grade)
    {
        var random = RandomGenerator.CreateRandom();
        foreach (var design in DataBase.Instance.EquipBases.Values.Where(design => IsOfGrade(design, grade)))
        {
            game.TryAddItem(CastPiece(game, design, grade, random), ItemState.Bag);
        }
    }

    /// <summary>
    /// What the party in play would wear at the grade: for each of its heroes and each part, one piece of the newest
    /// design of that grade that the hero can put on there, at the stage that <see cref="AddEveryEquip"/> gives,
    /// identified. Then each hero puts on the best at hand, as the automation would at the next floor.
    /// </summary>
    public static void AddPartyEquips(this Game game, EquipGrade grade)
    {
        var random = RandomGenerator.CreateRandom();
        var stage = GetGearStage(game);
        var party = game.GetBattleHeroInfos(DungeonType.Stage).ToList();
        foreach (var hero in party.Select(info => info.Hero))
        {
            foreach (var type in Enum.GetValues<EquipPart>().Select(hero.GetEquipType))
            {
                var design = DataBase
                    .Instance.EquipBases.Values.Where(design =>
                        design.Type == type && design.DropBegin <= stage && IsOfGrade(design, grade)
                    )
                    .MaxBy(design => design.DropBegin);
                if (design is not null && CastPiece(game, design, grade, random) is var piece)
                {
                    if (game.TryAddItem(piece, ItemState.Bag))
                    {
                        game.IdentifyItem(piece.Key);
                    }
                }
            }
        }

        if (game.Dungeon.State == DungeonState.Open)
        {
            party.ForEach(info => game.MountEquipAuto(info, game.Dungeon.GetCurrentActivatedRoom()));
        }
    }

    private static bool IsOfGrade(EquipBase design, EquipGrade grade) =>
        grade.IsUnique() ? design.Grade == grade : !design.Grade.IsUnique();

    private static int GetGearStage(Game game) =>
        game.Dungeon.State == DungeonState.Cleared ? Dungeon.LastStage : Math.Max(1, game.Stage);

    private static Equip CastPiece(Game game, EquipBase design, EquipGrade grade, CoreRandom random) =>
        (Equip)
            EquipDice
                .OfDesign(design, Math.Max(DifficultyInfo.Normal, game.Difficult), GetGearStage(game), grade)
                .Cast(random);

    public static void AddRandomEquips(this Game game, int count, EquipDice dice)
    {
        for (var i = 0; i < count; i++)
        {
            game.Unpack(dice);
        }
    }

    public static void MaxEveryCore(this Game game)
    {
        foreach (var core in game.GetItemInfos().Select(entry => entry.Item).OfType<Core>())
        {
            core.ForceLevelMax();
        }
    }

    /// <summary>How often each prize came up in many openings.</summary>
    public static string SimulateSecretBoxes()
    {
        var random = RandomGenerator.CreateRandom();
        var counts = Enumerable
            .Range(0, SimulatedBoxes)
            .CountBy(_ => Describe(Game.DrawSecretBoxPrize(random)))
            .OrderBy(prize => prize.Key);
        return string.Join(", ", counts.Select(prize => $"{prize.Key} {(double)prize.Value / SimulatedBoxes:P2}"));

        static string Describe(IItem prize) =>
            prize switch
            {
                EquipDice dice => $"{dice.GradeMin} {dice.Type}",
                ICurrencyItem currency => $"{currency.Key} x{currency.Count}",
                _ => prize.GetType().Name,
            };
    }
}
