using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>A loop whose items can be ordered and limited.</summary>
public abstract class LoopNode<T> : RepeatNode<T>
    where T : LoopNode<T>, new()
{
    protected const string OrderPositionHelp = "정렬을 위한 기준 위치입니다. Order가 none일 경우 사용되지 않습니다.";

    // Emptied at each run and seen by no one else.
    [KeptOnReset]
    private List<double>? sortKeys;

    [Input(LoopType.Sequence)]
    public override LoopType Type { get; set; }

    [Input(OrderType.None, "None:정렬하지 않음, Asc:오름차순, Desc:내림차순, Rand:랜덤")]
    public OrderType OrderBy { get; set; }

    [Input(-1, "반복 횟수: -1 = 모든리스트 반복")]
    public int LimitCount { get; set; }

    [Input(false, "입력받은 리스트에 아무것도 없다면 실패를 반환합니다.")]
    public bool WillFailEmptyList { get; set; }

    [Output(
        null,
        "반복될 때마다 해당 순번의 요소가 저장됨. ex) LoopNumbers=>1,2,3... LoopTarget=>Target1, Target2, Target3..."
    )]
    public override VariableKey? Output { get; set; }

    private bool IsByDistance => OrderBy is OrderType.Asc or OrderType.Desc;

    protected override void Run()
    {
        sortKeys?.Clear();
        StartLoop(LimitCount, WillFailEmptyList ? State.Failure : State.Success);
    }

    protected void AddEntity(Entity entity, Vector origin) =>
        AddInOrder(entity, IsByDistance ? entity.GetDistance(origin) : Fixed.Zero);

    protected void AddPosition(Vector position, Vector origin) =>
        AddInOrder(position, IsByDistance ? Vector.Distance(origin, position) : Fixed.Zero);

    /// <summary>Inserts after all items that it ties with, which keeps the order stable. A random order takes one draw.</summary>
    private void AddInOrder(in BoardValue item, Fixed distance)
    {
        if (!IsByDistance && OrderBy != OrderType.Rand)
        {
            Items.Add(item);
            return;
        }

        sortKeys ??= [];
        double key = IsByDistance ? (double)distance : CombatRandom.Next();
        (int low, int high) = (0, sortKeys.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (Precedes(key, sortKeys[middle]))
                high = middle;
            else
                low = middle + 1;
        }

        // Looking for the nearest foe is the commonest loop: what the limit will never reach is not kept.
        if (LimitCount >= 1 && sortKeys.Count == LimitCount)
        {
            if (low == LimitCount)
                return;
            sortKeys.RemoveAt(LimitCount - 1);
            Items.RemoveAt(LimitCount - 1);
        }
        sortKeys.Insert(low, key);
        Items.Insert(low, item);
    }

    // Distances tie within the tolerance of Fixed; draws only when they are the same.
    private bool Precedes(double key, double other) =>
        OrderBy switch
        {
            OrderType.Asc => key < other && new Fixed(key) != other,
            OrderType.Desc => key > other && new Fixed(key) != other,
            _ => key < other,
        };
}
