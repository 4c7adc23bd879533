/*
 * Keeps the heroes' damage and death figures by listening to battle events. StartStatistics clears
 * the figures, then subscribes the handlers its flags ask for. The energy and hit handlers climb
 * from an entity to the top of its owner chain and add to the figures of the hero spawner found
 * there, logging each amount as well.
 */
using Vantrel.Event;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Battle;

// Cores, projectiles and summons count for the hero at the top of their owner chain.
public sealed partial class BattleController
{
    private const int ShieldWorth = 2;

    public void StartStatistics(bool supportsDeadTick, bool supportsDamageMeter)
    {
        ResetStatistics(Room);
        if (supportsDeadTick)
            EventPublisher.AddListener<EntityDeadEvent>(RecordDeath, false);
        if (supportsDamageMeter)
        {
            EventPublisher.AddListener<EntityEnergyChangedEvent>(RecordEnergyChange, false);
            EventPublisher.AddListener<EntityHitEvent>(RecordHit, false);
        }
    }

    /// <summary>Every hero of the room starts its figures afresh, as each battle set up in the room does.</summary>
    public static void ResetStatistics(Room room)
    {
        foreach (var hero in room.BlueSpawners.Concat(room.RedSpawners).OfType<HeroSpawner>())
            hero.Statistics.Reset();
    }

    /// <summary>
    /// Looks at the dead entity's own spawner, not its owner chain, so a fallen core or summon
    /// leaves its hero's tick alone.
    /// </summary>
    private void RecordDeath(object sender, EventArgs args) =>
        (((EntityDeadEvent)args).Taker.Spawner as HeroSpawner)?.Statistics.SetDeadTick(TickCount);

    private void RecordEnergyChange(object sender, EventArgs args)
    {
        var change = (EntityEnergyChangedEvent)args;
        if (change.Sender?.FindRecursiveOwner() is not { Spawner: HeroSpawner hero } causer)
            return;
        var isEnemy = causer.General.IsEnemy(((Entity)sender).FindRecursiveOwner().General.Team);
        var amount =
            change.EnergyType == Combat.EnergyType.Shield ? change.ChangedValue * ShieldWorth : change.ChangedValue;
        var isGain = change.ChangedValue > 0;
        // A gain given to an enemy, or a loss caused on the causer's own side, counts nowhere.
        if (isGain && !isEnemy)
        {
            hero.Statistics.AddDamageTaken(amount);
            Log(hero, "Taken", amount);
        }
        else if (!isGain && isEnemy)
        {
            // Losses arrive negative: a shield change of -10 is weighted to -20 and recorded as 20
            // done.
            var drained = 0 - (float)amount;
            hero.Statistics.AddDamageDone(drained);
            Log(hero, "Done", drained);
        }
    }

    private void RecordHit(object sender, EventArgs args)
    {
        var hit = (EntityHitEvent)args;
        // Shield counts double: 10 shield, 30 life and 5 armor give 55.
        var amount = hit.ShieldDamage * ShieldWorth + hit.LifeDamage + hit.ArmorDamage;
        if (hit.Attacker?.FindRecursiveOwner().Spawner is HeroSpawner attacker)
        {
            attacker.Statistics.AddDamageDone(amount);
            Log(attacker, "Done", amount);
        }
        if (hit.Taker.FindRecursiveOwner().Spawner is HeroSpawner taker)
        {
            taker.Statistics.AddDamageTaken(amount);
            Log(taker, "Taken", amount);
        }
    }

    /// <summary>
    /// Without a log list the text is never built; the invariant format keeps numbers alike in
    /// every culture.
    /// </summary>
    private void Log<T>(HeroSpawner hero, string figure, T amount) =>
        BattleLogs?.Add(FormattableString.Invariant($"[{hero.BaseCode}] {figure}:{amount}"));
}
