using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Storable;

/// <summary>A stack of one kind of potion. Every stack has its own key, so stacks never merge by key.</summary>
public sealed class Potion : StorableItem<Potion>, IStackableItem
{
    private PotionBase? potionBase;

    public Potion() { }

    public Potion(string code, long count)
    {
        Code = code;
        Count = count;
    }

    public string Code { get; private set; } = "";
    public long Count
    {
        get => GetProperty<long>();
        set => SetProperty(value);
    }

    [JsonIgnore]
    public PotionBase PotionBase => potionBase ??= DataBase.Instance.PotionBases[Code];

    public IStackableItem Add(long count) => new Potion(Code, Count + count);

    public IStackableItem Reverse() => new Potion(Code, -Count);

    public override object Clone() => new Potion(Code, Count);

    public override Potion Copy() => new(Code, Count) { Id = Id };

    /// <summary>A new potion stays locked until the player frees it, so that a sweep of the bag keeps it.</summary>
    public override ItemState StateWhenStored(ItemState state) => state | ItemState.Lock;

    public override bool TryJoinStack(Game game, ItemState state)
    {
        if (game.GetItems<Potion>(state).Find(stack => stack.Code == Code && stack.Key != Key) is not { } stack)
        {
            return false;
        }

        stack.Count += Count;
        return true;
    }

    protected override void CountInRun(DungeonStatistics statistics) => statistics.AddItem(Code, 1);
}
