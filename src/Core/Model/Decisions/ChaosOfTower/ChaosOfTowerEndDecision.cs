/*
 * Holds the outcome of a tower run and closes it. UpdateBattleResult fills in the rewards, points,
 * stage and result, and Finish then consumes the potions of the blue side. Init, which comes from
 * the base class, resets only the answer, so an outcome recorded before the step is reached
 * survives it.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>The result of a tower run.</summary>
public sealed class ChaosOfTowerEndDecision : TowerDecision<ChaosOfTowerEndDecision>
{
    public ChaosOfTowerEndDecision()
        : base(group: 0)
    {
        Result = BattleResult.None;
        Items = [];
    }

    public BattleResult Result
    {
        get => GetProperty<BattleResult>();
        private set => SetProperty(value);
    }

    public ListPayloader<IItem> Items
    {
        get => GetProperty<ListPayloader<IItem>>();
        private set => SetProperty(value);
    }

    public int Point
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    public int Stage
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>
    /// The constructor takes no arguments, so everything must pass through TakeStateOf, which also
    /// replaces the fresh Id with that of the source. A new stored member has to be added there or
    /// copies will lose it.
    /// </summary>
    public override IDecision Copy() => CopiedInto(new());

    protected override void TakeStateOf(ChaosOfTowerEndDecision source)
    {
        base.TakeStateOf(source);
        Result = source.Result;
        Items = new(source.Items.Select(item => item.Copy()));
        Point = source.Point;
        Stage = source.Stage;
    }

    /// <summary>
    /// Point, stage and result are overwritten, but the items are added to those already held, so a
    /// second call makes the list longer.
    /// </summary>
    public void UpdateBattleResult(IEnumerable<IItem> items, int point, int stage, BattleResult result)
    {
        // The rewards are in the inventory by now, and a tracked item cannot hang in two places.
        Items.AddRange(items.Select(item => item.Copy()));
        Point = point;
        Stage = stage;
        Result = result;
    }

    public override Fixed Finish(Room room, int nextIndex)
    {
        var seconds = base.Finish(room, nextIndex);
        room.ConsumeBlueSpawnerPotions();
        return seconds;
    }

    public override IDecision? GetClientNextDecision() => null;

    public override IEnumerable<IDecision> GetNextDecisions() => Existing(ClientDecision);

    /// <summary>
    /// The run ends here whatever index Finish stored, even if ClientDecision is set.
    /// </summary>
    public override IDecision? GetChosenNextDecision() => null;
}
