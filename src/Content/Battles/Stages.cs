using Vantrel.Model.Base;

namespace Vantrel.Content.Battles;

/// <summary>The floors of the dungeon, laid out from the acts.</summary>
internal static class Stages
{
    private const int MonstersPerStage = 3;
    private const int NamedBossInterval = 3;
    private const int FirstSuperiorFloorOfAct = 14;
    private const int HardcoreExtraRows = 1;

    // Two heroes join on the first floor and one on each of the next, which fills the party.
    private const int LastRecruitingStage = 4;

    // The first floor whose map holds an unknown room for certain, so that a new player meets an event early.
    private const int FirstEventStage = 2;

    public static void AddTo(CombatCatalog catalog)
    {
        foreach (var act in Act.All)
            for (var stage = act.FirstStage; stage <= act.LastStage; stage++)
            {
                var record = Create(act, stage);
                catalog.Data.StageBases.Add(record);
            }
    }

    private static StageBase Create(Act act, int stage)
    {
        var floor = stage - act.FirstStage;
        var enemies = GetEnemies(act, floor);
        var rows = stage switch
        {
            <= LastRecruitingStage => 4,
            <= 50 => 5,
            _ => 6,
        };
        return new StageBase
        {
            Stage = stage,
            Act = act.Number,
            BgCode = act.Scenery,
            BossBgCode = act.Scenery,
            DefaultRowCount = rows,
            HardcoreRowCount = rows + HardcoreExtraRows,
            EnemyCodes = [.. enemies.Select(monster => Promote(monster, floor))],
            BossCode = stage == act.LastStage ? act.ActBoss : GetBoss(act, floor, enemies),
            Types = [.. GetTypes(act, stage)],
        };
    }

    // A window that slides one monster along the act's list with each floor, and wraps round.
    private static MonsterEntry[] GetEnemies(Act act, int floor) =>
        [
            .. Enumerable
                .Range(floor, MonstersPerStage)
                .Select(index => Monsters.Named(act.Monsters[index % act.Monsters.Length])),
        ];

    private static string GetBoss(Act act, int floor, MonsterEntry[] enemies) =>
        (floor + 1) % NamedBossInterval == 0
            ? act.Bosses[floor / NamedBossInterval % act.Bosses.Length]
            : Promote(enemies.First(monster => monster.Children is []), floor);

    private static string Promote(MonsterEntry monster, int floor) =>
        floor >= FirstSuperiorFloorOfAct && monster.Children is []
            ? monster.Code + MonsterEntry.SuperiorSuffix
            : monster.Code;

    private static IEnumerable<StageType> GetTypes(Act act, int stage)
    {
        if (stage <= LastRecruitingStage)
            yield return StageType.HeroStarting;
        if (stage == FirstEventStage)
            yield return StageType.Unknown;
        if (stage % 5 == 0)
            yield return StageType.MerchantStarting;
        if (stage % 10 == 6)
            yield return StageType.Hero;
        if (stage % 10 == 8 && stage > 10)
            yield return StageType.Honor;
        if (stage == act.LastStage)
            yield return StageType.ActBoss;
    }
}
