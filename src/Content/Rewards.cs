using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Content;

/// <summary>Short names for the items that quests, events and shops hand out.</summary>
public static class Rewards
{
    public static EquipDice Gear(EquipGrade lowest, EquipGrade highest, EquipType type = EquipType.All) =>
        EquipDice.CreateRandom(lowest, highest, type);

    public static EquipDice Gear(EquipGrade grade, EquipType type = EquipType.All) => Gear(grade, grade, type);

    /// <summary>Equipment of a given difficulty and floor, wherever the player is when it is rolled.</summary>
    public static EquipDice GearOfFloor(int difficulty, int floor, EquipGrade grade, EquipType type = EquipType.All) =>
        new(difficulty, floor, Fixed.Zero, grade, grade, type, null, null);

    public static CoreDice Cores(EquipGrade grade, string? synergy = null) =>
        new(grade, grade, synergy, Core.RandomAttributeLevel, 1);

    public static PotionDice HeroPotions(int count) => new(count, PotionType.Hero);

    public static Potion TimeWarp(int count) => new(PotionBase.TimeWarpPotion, count);

    public static CustomItem EquipBoxes(int count) => new(CustomItemCode.UncommonEquipBox, count);

    public static CustomItem ArmorBoxes(int count) => new(CustomItemCode.ArmorEquipBox, count);

    public static CustomItem WeaponBoxes(int count) => new(CustomItemCode.WeaponEquipBox, count);

    public static CustomItem CoreBoxes(int count) => new(CustomItemCode.CoreBox, count);

    /// <summary>A share of what a rebirth on that floor gives, so that the amount matters at any point of the game.</summary>
    public static TimeStone TimeStones(int difficulty, int floor, double share)
    {
        var rebirth =
            200
            * Math.Pow(1.05, floor)
            * Math.Pow(30, Progression.DifficultyData.GetRebirthBonus(Math.Min(difficulty, DifficultyInfo.Hell)) - 1);
        return new TimeStone(TimeStone.Floor(new Fixed(rebirth * share)));
    }
}
