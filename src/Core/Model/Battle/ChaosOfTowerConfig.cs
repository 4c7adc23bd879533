using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Model.Battle;

/// <summary>The points, one-time options and boss summons of one tower battle, over all its waves.</summary>
public sealed class ChaosOfTowerConfig(BattleController controller)
{
    public const int HeroHealPoint = 100;
    public const int HeroRevivePoint = 200;
    public const int ElitePoints = 100;
    public const int OtherPoints = 1;

    /// <summary>
    /// What the monsters that a summoned boss calls to its side can add up to, at one point each. Only the bosses
    /// call others; the monsters of the portals do not.
    /// </summary>
    public const int SummonedBossFollowerPoints = 100;

    /// <summary>The bosses that can be summoned, in the drawer's order, with what each is worth when it dies.</summary>
    public static readonly IReadOnlyList<(string Code, int Points)> BossMonsterPoints =
    [
        ("GhostBrideAngela", 100),
        ("SandWyrm", 200),
        ("Wendigo", 300),
        ("Kargath", 400),
    ];

    public int ChaosOfTowerStage { get; set; } = 1;
    public int ChaosOfTowerPoint { get; set; }
    public bool IsHeroHealEnabled { get; set; } = true;
    public bool IsHeroReviveEnabled { get; set; } = true;
    public BattleController Controller { get; } = controller;
    public Dictionary<string, int> BossMonsterSpawnCount { get; } = [];

    public bool IsHeroHeal() => IsHeroHealEnabled && ChaosOfTowerPoint >= HeroHealPoint;

    public bool PayHeroHeal()
    {
        if (!IsHeroHeal())
            return false;
        ChaosOfTowerPoint -= HeroHealPoint;
        IsHeroHealEnabled = false;
        return true;
    }

    /// <summary>A revive also needs a hero that is dead or gone.</summary>
    public bool IsHeroRevive() =>
        IsHeroReviveEnabled
        && ChaosOfTowerPoint >= HeroRevivePoint
        && Controller.Room.BlueSpawners.Any(spawner => !IsStanding(spawner.BaseCode));

    public bool PayHeroRevive()
    {
        if (!IsHeroRevive())
            return false;
        ChaosOfTowerPoint -= HeroRevivePoint;
        IsHeroReviveEnabled = false;
        return true;
    }

    /// <summary>What an opponent's death adds to the points: an elite a hundred, a boss its own value, any other one.</summary>
    public static int GetDeathPoints(EntityRank rank, string code) =>
        rank switch
        {
            EntityRank.Elite => ElitePoints,
            EntityRank.Unique => BossMonsterPoints.FirstOrDefault(boss => boss.Code == code).Points,
            _ => OtherPoints,
        };

    /// <summary>
    /// The most points that a run can bring back after clearing <paramref name="stage"/> floors of a group: every
    /// portal and every monster of the floors fought, the one it fell on included, and every boss it summoned with the
    /// monsters that boss calls, each killed; an offer taken has been paid from them.
    /// </summary>
    /// <param name="summons">How often each boss of <see cref="BossMonsterPoints"/> was summoned, in that order.</param>
    public static long GetPointLimit(
        int group,
        int portalCount,
        int stage,
        IReadOnlyList<int> summons,
        bool isHealTaken,
        bool isReviveTaken
    )
    {
        var lastFought = Math.Min(stage + 1, Data.Game.ChaosOfTowerTopStage);
        var waves = DataBase
            .Instance.ChaosOfTowerStageBases.Values.Where(wave =>
                wave.Group == group && wave.Stage <= lastFought && wave.PortalIndex <= portalCount
            )
            .Sum(wave => (long)wave.Count * GetDeathPoints(wave.EntityRank, wave.MonsterCode));
        var portals = (long)lastFought * portalCount * OtherPoints;
        var bosses = BossMonsterPoints
            .Zip(summons)
            .Sum(pair => (long)Math.Max(0, pair.Second) * (pair.First.Points + SummonedBossFollowerPoints));
        var paid = (isHealTaken ? HeroHealPoint : 0) + (isReviveTaken ? HeroRevivePoint : 0);
        return waves + portals + bosses - paid;
    }

    public void SpawnBossMonster(string code) => BossMonsterSpawnCount[code] = GetSpawnCount(code) + 1;

    public int GetSpawnCount(string code) => BossMonsterSpawnCount.GetValueOrDefault(code);

    private bool IsStanding(string code) =>
        Controller
            .GetEntities()
            .Any(entity =>
                entity.General is { Team: General.TeamType.Blue, State: not General.StateType.Dead }
                && entity.EntityBase.Code == code
            );
}
