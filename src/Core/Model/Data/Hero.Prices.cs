/*
 * Prices a hero's growth: level and grade costs are a seed times a base raised to the level or
 * grade, while the unlock and the reset of grade points cost fixed diamonds.
 */
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

public sealed partial class Hero
{
    public static readonly Diamond HeroUnlockPrice = new(900);
    public static readonly Fixed LevelUpPriceSeed = new(20);
    public static readonly Fixed LevelUpPriceBase = new(1.03);
    public static readonly Fixed GradeUpPriceSeed = new(30);
    public static readonly Fixed GradeUpPriceBase = new(1.18);
    private static readonly Diamond ResetGradePointsPrice = new(100);

    /// <summary>
    /// Level 0 gives 20 and level 1 gives 20.6, rounded to 21.
    /// </summary>
    public static long GetLevelPrice(int level) => RoundToGold(LevelUpPriceSeed * Math.Pow(LevelUpPriceBase, level));

    /// <summary>What the levels below <paramref name="level"/> cost together.</summary>
    public static long GetLevelAccruedPrice(int level) =>
        RoundToGold(LevelUpPriceSeed * ((1 - Math.Pow(LevelUpPriceBase, level)) / (Fixed.One - LevelUpPriceBase)));

    public Gold GetLevelAccruedPrice() => new(GetLevelAccruedPrice(Level));

    /// <summary>
    /// The price is rounded before the multiple and cut off after it: at level 1, 21.218 becomes
    /// 21, and a multiple of 1.5 gives 31.
    /// </summary>
    public Gold GetNextLevelPrice(double multiple) => new((long)(GetLevelPrice(Level + 1) * multiple));

    public TimeStone GetNextGradePrice() => new(TimeStone.Floor(GradeUpPriceSeed * Math.Pow(GradeUpPriceBase, Grade)));

    public Diamond GetResetGradePointsPrice() => ResetGradePointsPrice;

    /// <summary>
    /// Math.Round takes an exact half to the even number, so 20.5 would become 20.
    /// </summary>
    private static long RoundToGold(Fixed price) => (long)Math.Round((double)price);
}
