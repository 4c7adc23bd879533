using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item;

/// <summary>A counted special item: inventory slots, a pass, a box or a collection bonus.</summary>
public sealed class CustomItem(CustomItemCode code, long count) : IStackableItem, IKeptItem
{
    public CustomItemCode Code { get; } = code;
    public long Count { get; } = count;

    [JsonProperty]
    public string Key => Code.ToString();

    public IItem Copy() => new CustomItem(Code, Count);

    public IStackableItem Add(long count) => new CustomItem(Code, Count + count);

    public IStackableItem Reverse() => new CustomItem(Code, -Count);

    public string GetTitle() => Code.GetTitle();

    /// <summary>A gain is always taken; a use only of what is held.</summary>
    public bool CanKeep(Game game, ItemState state) =>
        Count > 0 || (Count < 0 && game.GetCustomItemCount(Code) + Count >= 0);

    /// <summary>Slots of the stash or the bag widen them at once.</summary>
    public void Keep(Game game, ItemState state)
    {
        game.CustomItems[Code] = new CustomItem(Code, game.GetCustomItemCount(Code) + Count);
        game.DungeonStatistics.AddItem(Key, Count);
        if (Code == CustomItemCode.Stash)
        {
            game.UpdateStashSize();
        }
        else if (Code == CustomItemCode.Bag)
        {
            game.UpdateBagSize();
        }
    }
}
