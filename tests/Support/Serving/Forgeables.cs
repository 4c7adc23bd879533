using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Items made to order, for the inventory and the forges.</summary>
public static class Forgeables
{
    /// <summary>Adds identified copies of the first design of a grade, each with rolls of its own.</summary>
    public static List<Equip> AddCopies(this Game game, EquipGrade grade, int count, ItemState state = ItemState.Stash)
    {
        var isUnique = grade >= EquipGrade.Legendary;
        var design = DataBase
            .Instance.EquipBases.Values.Where(record =>
                isUnique ? record.Grade == grade : record.Grade < EquipGrade.Legendary
            )
            .MinBy(record => record.Order)!;
        var copies = Enumerable
            .Range(1, count)
            .Select(seed =>
                EquipDice.CastEquip(design, grade, DifficultyInfo.Normal, design.DropEnd, new CoreRandom(seed))
            )
            .ToList();
        foreach (var copy in copies)
            game.ItemInfos[copy.Key] = new ItemInfo(copy, state);
        return copies;
    }

    public static List<T> Owned<T>(this Game game, EquipGrade grade)
        where T : EnhanceableItem<T> =>
        [.. game.GetItemInfos().Select(entry => entry.Item).OfType<T>().Where(item => item.Grade == grade)];
}
