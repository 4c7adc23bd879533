using Vantrel.Model.Battle.Components;

namespace Vantrel.Model.Battle;

/// <summary>The points, one-time options and boss summons of one tower battle, over all its waves.</summary>
public sealed class ChaosOfTowerConfig(BattleController controller)
{
    public const int HeroHealPoint = 100;
    public const int HeroRevivePoint = 200;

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
