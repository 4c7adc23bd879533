namespace Vantrel.Model.Item;

/// <summary>The special items that are counted but are not currencies.</summary>
public enum CustomItemCode
{
    Bag,
    Stash,
    LegendarySetBonus,
    SetCollectedBonus,
    UnlimitedAdsCoupon,
    UncommonEquipBox,
    ArmorEquipBox,
    WeaponEquipBox,
    GoldPass,
    DungeonGoldPass,
    NormalGoldPass,
    NightmareGoldPass,
    HellGoldPass,
    HardcoreGoldPass,
    TormentGoldPass,
    StellaLantern,
    SecretBox,
    GuildGoldPass,
    CoreBox,
}
