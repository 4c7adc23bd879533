/*
 * Helpers that play a battle to its end, collect its events or turn it into a list of hashes, one
 * for each tick. The two public hash methods differ only in the figures they hand to the private
 * HashTicks, which plays the fight itself; a battle can therefore be hashed only once.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Tests.Content.Battles;

/// <summary>Runs fights and condenses what happens in them.</summary>
internal static class Fights
{
    public static BattleController RunToEnd(this BattleController battle)
    {
        battle.Tick(int.MaxValue);
        return battle;
    }

    /// <summary>One hash for each tick, over everything about every entity.</summary>
    public static List<ulong> HashTicks(this BattleController battle) =>
        battle.HashTicks(entity =>
            [
                (int)entity.General.State,
                entity.General.Position.X,
                entity.General.Position.Y,
                entity.Behavior.GetNodeBoardList().Count,
                .. entity.Combat is { } combat ? CombatStat.All.ToArray().Select(stat => (double)stat.Get(combat)) : [],
            ]
        );

    /// <summary>One hash for each tick, over only what decides a fight.</summary>
    public static List<ulong> HashEnergies(this BattleController battle) =>
        battle.HashTicks(entity => entity.Combat is { } combat ? [combat.Life, combat.Armor, combat.Shield] : []);

    /// <summary>
    /// The list goes on filling as the battle ticks, and events from before the call are missing
    /// from it.
    /// </summary>
    public static List<T> Record<T>(this BattleController battle)
        where T : EventArgs
    {
        List<T> events = [];
        battle.EventPublisher.AddListener<T>((_, args) => events.Add((T)args));
        return events;
    }

    /// <summary>
    /// Gives the first of several entities with the same code, and throws if there is none.
    /// </summary>
    public static Entity Find(this BattleController battle, string code) =>
        battle.GetEntities().First(entity => entity.EntityBase.Code == code);

    /// <summary>
    /// A battle that is already over gives an empty list. The rotation makes the order of values
    /// count, and hashing their bits lets even the smallest difference show.
    /// </summary>
    private static List<ulong> HashTicks(this BattleController battle, Func<Entity, double[]> describe)
    {
        const ulong fnvPrime = 1099511628211;
        List<ulong> hashes = [];
        while (battle.IsBattle())
        {
            battle.Tick();
            hashes.Add(
                battle
                    .GetEntities()
                    .SelectMany(describe)
                    .Aggregate(
                        1UL,
                        (hash, value) => (ulong.RotateLeft(hash, 5) ^ BitConverter.DoubleToUInt64Bits(value)) * fnvPrime
                    )
            );
        }
        return hashes;
    }
}
