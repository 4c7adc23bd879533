using Vantrel.Battle;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using static Vantrel.Model.Battle.Components.Combat;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>
/// What the tower's HUD may do to the running battle, between its ticks: count points for deaths, heal, revive
/// and summon bosses. Each offer is paid from the battle's points and can be taken once.
/// </summary>
public static class TowerInterventions
{
    const float HealSeconds = 1;
    const float ReviveSeconds = 2;
    static readonly Vector BossSpawnPosition = new(12, 8);
    static readonly Vector BossFacing = new(1, 0);

    /// <summary>The bosses that can be summoned, in the drawer's order, with what each is worth when it dies.</summary>
    public static IReadOnlyList<(string Code, int Points)> BossMonsterPoints => ChaosOfTowerConfig.BossMonsterPoints;

    /// <summary>What a death adds to the tower points: only the opponents' count.</summary>
    public static int PointsFor(Entity dead) =>
        dead.General.Team != TeamType.Red
            ? 0
            : ChaosOfTowerConfig.GetDeathPoints(dead.General.Rank, dead.EntityBase.Code);

    public static void CountDeath(BattleController battle, Entity dead)
    {
        if (battle.ChaosOfTowerConfig is { } config)
            config.ChaosOfTowerPoint += PointsFor(dead);
    }

    /// <summary>Fills every standing hero's life, shield and armour; the payment is taken even where it changes nothing.</summary>
    public static bool Heal(BattleController? battle, BattleRenderer? renderer)
    {
        if (battle?.ChaosOfTowerConfig is not { } config || !config.PayHeroHeal())
            return false;
        foreach (var entity in battle.GetEntities().ToList())
        {
            if (
                entity.General is not { Team: TeamType.Blue, State: not StateType.Dead }
                || entity.Spawner is not HeroSpawner
                || entity.Combat is not { } combat
            )
                continue;
            combat.ChangeEnergy(combat, EnergyType.Life, combat.LifeMax, true);
            combat.ChangeEnergy(combat, EnergyType.Shield, Missing(combat.ShieldMax, combat.Shield), true);
            combat.ChangeEnergy(combat, EnergyType.Armor, Missing(combat.ArmorMax, combat.Armor), true);
            if (renderer?.GetEntityView(entity) is not null)
                renderer.CreateEffect(entity, entity, "ChaosOfTowerHeal", (Fixed)HealSeconds, true);
        }
        return true;
    }

    /// <summary>Brings back one fallen hero, drawn from the battle's own random numbers.</summary>
    public static bool Revive(BattleController? battle, BattleRenderer? renderer)
    {
        if (battle?.ChaosOfTowerConfig is not { } config || !config.PayHeroRevive())
            return false;
        var spawners = battle.Room.BlueSpawners;
        var fallen = spawners
            .Select(spawner => spawner.BaseCode)
            .Where(code =>
                !battle
                    .GetEntities()
                    .Any(entity =>
                        entity.EntityBase.Code == code
                        && entity.General is { Team: TeamType.Blue, State: not StateType.Dead }
                    )
            )
            .ToList();
        if (fallen.Count == 0)
            return true;
        var code = fallen.Shuffle(battle.CombatRandom)[0];
        if (spawners.FirstOrDefault(spawner => spawner.BaseCode == code) is not { } chosen)
            return true;
        if (
            battle
                .GetEntities()
                .FirstOrDefault(entity => entity.General.Team == TeamType.Blue && entity.EntityBase.Code == code) is
            { } body
        )
            battle.RemoveEntity(body);
        if (battle.SpawnEntity(chosen) is { } revived && renderer is not null)
        {
            renderer.CreateEffect(revived, revived, "ChaosOfTowerResurrection", (Fixed)ReviveSeconds, true);
            renderer.CreateEffect(revived, revived, "ChaosOfTowerResurrectionWing", (Fixed)ReviveSeconds, true);
        }
        return true;
    }

    /// <summary>One summoned boss at a time, and only while the fight is on.</summary>
    public static bool CanSummon(BattleController? battle) =>
        battle is { State: BattleController.BattleState.Battle }
        && !battle
            .GetEntities()
            .Any(entity =>
                entity.General is { Rank: EntityRank.Unique, Team: TeamType.Red, State: not StateType.Dead }
            );

    /// <summary>A summon cell is lit while the fight is on and no boss of either side stands.</summary>
    public static bool CanSummonAny(BattleController? battle) =>
        battle is { State: BattleController.BattleState.Battle }
        && !battle
            .GetEntities()
            .Any(entity => entity.General is { Rank: EntityRank.Unique, State: not StateType.Dead });

    public static Entity? Summon(BattleController? battle, BattleRenderer? renderer, IEntityBase boss, int level)
    {
        if (!CanSummon(battle) || battle!.ChaosOfTowerConfig is not { } config || boss is not MonsterBase monster)
            return null;
        var spawner = SpawnerFactory.CreateMonsterSpawner(
            monster.Code,
            level,
            battle.Room,
            monster.Rank,
            TeamType.Red,
            BossSpawnPosition,
            BossFacing,
            battle.CombatRandom,
            null,
            null,
            config.GetSpawnCount(monster.Code)
        );
        var entity = battle.ChaosOfTowerBossMonsterSpawnEntity(spawner);
        renderer?.PlaySpawnEffect(renderer.GetEntityView(entity));
        return entity;
    }

    /// <summary>What is missing of a bar, taken in single precision and never below nothing.</summary>
    static Fixed Missing(Fixed max, Fixed current) => (Fixed)Math.Max(0f, (float)max - (float)current);
}
