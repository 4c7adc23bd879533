using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Model.Decisions;

/// <summary>A gamble in an event. It is drawn, paid and granted as soon as it is reached; the step only shows the result.</summary>
public sealed class RandomItemDecision : LinearDecision<RandomItemDecision>, IDecision
{
    public RandomItemDecision(RandomItemDecisionBase decisionBase, IDecision? nextDecision)
        : base(nextDecision)
    {
        BaseCode = decisionBase.Code;
        ResultIndex = IDecision.Undecided;
    }

    [JsonConstructor]
    private RandomItemDecision()
        : base(null) { }

    public string BaseCode { get; private set; } = string.Empty;

    public int ResultIndex
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>A copy of what the player received; null when the outcome is empty, could not be paid for or could not be held.</summary>
    public IItem? ResultItem
    {
        get => GetProperty<IItem?>();
        private set => SetProperty(value);
    }

    [JsonIgnore]
    public int LimitSeconds => 7;

    [JsonIgnore]
    public RandomItemDecisionBase DecisionBase => field ??= DataBase.GetDecisionBase<RandomItemDecisionBase>(BaseCode);

    /// <summary>The outcome that was drawn.</summary>
    [JsonIgnore]
    public RandomItemDecisionBase.ItemChance? ItemChance =>
        ResultIndex < 0 ? null : DecisionBase.ItemChances[ResultIndex];

    public IDecision Copy() =>
        CopiedInto(
            new()
            {
                NextDecision = NextDecision?.Copy(),
                BaseCode = BaseCode,
                ResultIndex = ResultIndex,
                ResultItem = ResultItem?.Copy(),
            }
        );

    public override void Init(Room room)
    {
        ResultIndex = room.DiceCaster.Random.ChooseChances([
            .. DecisionBase.ItemChances.Select(outcome => outcome.Chance),
        ]);
        ChosenIndex = 0;

        var reward = ItemChance?.Item?.UnpackRewardItem(room.DiceCaster).FirstOrDefault();
        var price = DecisionBase.CostItem?.UnpackCostItem(room).FirstOrDefault();
        if (reward is null || !room.Player.IsEnoughCurrency(price) || !room.Player.TryAddItem(reward, ItemState.Bag))
        {
            ResultItem = null;
            return;
        }

        room.Player.TryPay(price);
        ResultItem = reward.Copy();
    }

    public Fixed Finish(Room room, int nextIndex) => new(LimitSeconds);

    public override IDecision? GetChosenNextDecision() => NextDecision;
}
