using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Helper;

namespace Vantrel.Model.Decisions;

/// <summary>Puts another player's recorded team on the enemy side. Without an opponent the chain ends here.</summary>
public abstract class RankerSpawnDecision<T>(IDecision? nextDecision) : SpawnDecision<T>(nextDecision)
    where T : RankerSpawnDecision<T>
{
    public Ranker? EnemyRanker
    {
        get => GetProperty<Ranker?>();
        protected set => SetProperty(value);
    }

    protected override void TakeStateOf(T source)
    {
        base.TakeStateOf(source);
        EnemyRanker = source.EnemyRanker?.Copy();
    }

    /// <summary>Looks for an opponent, unless the room already has one.</summary>
    public override void Start(Room room)
    {
        if (!string.IsNullOrEmpty(EnemyRanker?.GameId) || FindOpponent(room) is not { } ranker)
            return;

        ranker.SwapTeam();
        room.RedGuildBuff = new GuildBuff(ArtifactHelper.JoinBuffs(ranker.Buffs, ranker.Artifacts));
        EnemyRanker = ranker;
    }

    public override Fixed Finish(Room room, int nextIndex) =>
        EnemyRanker is null ? new Fixed(LimitSeconds) : base.Finish(room, nextIndex);

    /// <summary>Stores the opponent again, which is how changes made to it reach the client.</summary>
    public void UpdateEnemyRanker(Ranker enemyRanker) => EnemyRanker = enemyRanker;

    protected abstract Ranker? FindOpponent(Room room);

    protected abstract IEnumerable<ISpawner> GetTeam(Ranker enemy);

    // The room fights copies of the opponent's record. Sharing them would let the fight write its figures into the
    // record on a server that kept the game in memory since the spawn, and not on one that read it back in between.
    protected sealed override void Spawn(Room room) =>
        room.SetRedSpawners(EnemyRanker is { } enemy ? GetTeam(enemy).Select(spawner => spawner.Copy()) : []);
}
