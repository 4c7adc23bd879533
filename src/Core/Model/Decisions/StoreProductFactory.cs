/*
 * Builds unsold shop offers and hands them to the step that lays out a shop. Potions and finished
 * equipment are cast at once with the given caster, so the offer holds the item itself. Equipment
 * dice and torment scroll dice go in uncast, and StoreProduct.BuyItem unpacks them with the
 * buyer's caster. Every path ends in Offer, which pairs the item with its price.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Decisions;

/// <summary>Builds the offers of the room shops. It draws only from the caster that it is given.</summary>
public static class StoreProductFactory
{
    /// <summary>
    /// Candidates for the overload that is given no type. EquipType.All is left out, so the draw
    /// settles on one kind.
    /// </summary>
    private static readonly EquipType[] SingleEquipTypes =
    [
        EquipType.Sword,
        EquipType.Pole,
        EquipType.Heavy,
        EquipType.Hidden,
        EquipType.Ranged,
        EquipType.Magic,
        EquipType.Gloves,
        EquipType.Accessory,
        EquipType.Helmet,
        EquipType.BodyArmor,
        EquipType.Boots,
    ];

    public static StoreProduct CreatePotionProduct(
        int count,
        PotionType type,
        ICurrencyItem price,
        DiceCaster eventDiceCaster
    ) => Offer(new PotionDice(count, type).CastItems(eventDiceCaster).First(), price);

    /// <summary>A dice for one equipment type, drawn now.</summary>
    public static StoreProduct CreateEquipDiceProduct(
        float bonusChance,
        EquipGrade minGrade,
        EquipGrade maxGrade,
        ICurrencyItem price,
        DiceCaster eventDiceCaster
    ) =>
        CreateEquipDiceProduct(
            bonusChance,
            SingleEquipTypes.GetRandomItem(eventDiceCaster.Random),
            minGrade,
            maxGrade,
            price,
            eventDiceCaster
        );

    /// <summary>
    /// The price has to come from the caller, because the grade is unknown until the dice is cast
    /// at the purchase.
    /// </summary>
    public static StoreProduct CreateEquipDiceProduct(
        float bonusChance,
        EquipType equipType,
        EquipGrade minGrade,
        EquipGrade maxGrade,
        ICurrencyItem price,
        DiceCaster eventDiceCaster
    ) =>
        Offer(
            CreateDice(bonusChance, equipType, minGrade, maxGrade).UpdateWithProvider(eventDiceCaster.Provider),
            price
        );

    /// <summary>A piece of equipment rolled now, priced in gold by its grade.</summary>
    public static StoreProduct CreateEquipProduct(
        float bonusChance,
        EquipGrade minGrade,
        EquipGrade maxGrade,
        DiceCaster eventDiceCaster
    )
    {
        // Cast before pricing, since the price depends on the rolled grade. First throws if the
        // cast yields no Equip.
        var equip = CreateDice(bonusChance, EquipType.All, minGrade, maxGrade)
            .CastItems(eventDiceCaster)
            .OfType<Equip>()
            .First();
        return Offer(equip, new Gold(equip.Grade.GetPrice(), eventDiceCaster.Provider.Stage));
    }

    /// <summary>
    /// Priced by the top of the range, whatever is rolled later: levels 3 to 7 cost the price of
    /// level 7.
    /// </summary>
    public static StoreProduct CreateTormentScrollDiceProduct(int levelMin, int levelMax) =>
        Offer(new TormentScrollDice(levelMin, levelMax), new SoulCrystal(TormentScroll.GetPrice(levelMax, 1)));

    /// <summary>Hero potions for gold, at a diamond's worth apiece.</summary>
    internal static StoreProduct CreateHeroPotionProduct(int count, DiceCaster eventDiceCaster) =>
        CreatePotionProduct(count, PotionType.Hero, GoldWorth(count, eventDiceCaster), eventDiceCaster);

    /// <summary>What some diamonds are worth in gold on the caster's stage.</summary>
    internal static Gold GoldWorth(int diamonds, DiceCaster caster) =>
        new(new Diamond(diamonds), caster.Provider.Stage);

    /// <summary>
    /// A null price makes the offer free, as StoreProduct.IsFree reads it.
    /// </summary>
    internal static StoreProduct Offer(IItem item, ICurrencyItem? price) => new(item, price, isSoldOut: false);

    /// <summary>
    /// The grades go before the type in CreateRandom, unlike in this helper's own parameters.
    /// </summary>
    private static EquipDice CreateDice(float bonusChance, EquipType type, EquipGrade minGrade, EquipGrade maxGrade) =>
        EquipDice.CreateRandom((Fixed)bonusChance, minGrade, maxGrade, type, string.Empty);
}
