/*
 * Derives a special item's title and box rules from its code alone, through switches that hold no
 * state. The rules cover different sets of codes: the five that IsBox accepts also have a failure
 * limit, but just three of them have an equipment type. IsBox answers false for any other code,
 * while the other lookups throw ArgumentOutOfRangeException. A new box therefore has to be entered
 * in each rule that its callers will ask for.
 */
using Vantrel.Model.Base;

namespace Vantrel.Model.Item;

/// <summary>Names of the special items and the rules of those that are boxes.</summary>
public static class CustomItemCodeExtensions
{
    /// <summary>
    /// CustomItem.GetTitle ends here, so a new enum member without an arm throws as soon as its
    /// title is wanted. GoldPass and DungeonGoldPass share one title, so a title cannot be turned
    /// back into a code.
    /// </summary>
    public static string GetTitle(this CustomItemCode customItemCode) =>
        customItemCode switch
        {
            CustomItemCode.Bag => "배낭 확장",
            CustomItemCode.Stash => "장비 보관함 확장",
            CustomItemCode.LegendarySetBonus => "전설 수집 보너스",
            CustomItemCode.SetCollectedBonus => "세트 수집 보너스",
            CustomItemCode.UnlimitedAdsCoupon => "무제한 쿠폰",
            CustomItemCode.UncommonEquipBox => "장비상자",
            CustomItemCode.ArmorEquipBox => "방어구 상자",
            CustomItemCode.WeaponEquipBox => "무기 상자",
            CustomItemCode.GoldPass => "던전 골드패스",
            CustomItemCode.DungeonGoldPass => "던전 골드패스",
            CustomItemCode.NormalGoldPass => "일반 골드패스",
            CustomItemCode.NightmareGoldPass => "악몽 골드패스",
            CustomItemCode.HellGoldPass => "지옥 골드패스",
            CustomItemCode.HardcoreGoldPass => "하드코어 골드패스",
            CustomItemCode.TormentGoldPass => "고행 골드패스",
            CustomItemCode.StellaLantern => "스텔라의 랜턴",
            CustomItemCode.SecretBox => "비밀 상자",
            CustomItemCode.GuildGoldPass => "길드 전투 패스",
            CustomItemCode.CoreBox => "코어 상자",
            _ => throw new ArgumentOutOfRangeException(nameof(customItemCode)),
        };

    /// <summary>Whether the item is a box that the player opens for a prize.</summary>
    public static bool IsBox(this CustomItemCode customItemCode) =>
        customItemCode
            is CustomItemCode.UncommonEquipBox
                or CustomItemCode.ArmorEquipBox
                or CustomItemCode.WeaponEquipBox
                or CustomItemCode.SecretBox
                or CustomItemCode.CoreBox;

    /// <summary>The number of unlucky openings after which a box rolls in the player's favour.</summary>
    public static int GetEquipBoxFailedMax(this CustomItemCode customItemCode) =>
        customItemCode switch
        {
            CustomItemCode.UncommonEquipBox => 30,
            CustomItemCode.ArmorEquipBox or CustomItemCode.WeaponEquipBox => 7,
            CustomItemCode.SecretBox => 0,
            CustomItemCode.CoreBox => 9,
            _ => throw new ArgumentOutOfRangeException(nameof(customItemCode), customItemCode, null),
        };

    /// <summary>
    /// IsBox being true is not enough to call this: SecretBox and CoreBox pass that test and throw
    /// here. UncommonEquipBox does not narrow the kind and gives EquipType.All.
    /// </summary>
    public static EquipType GetEquipBoxEquipType(this CustomItemCode customItemCode) =>
        customItemCode switch
        {
            CustomItemCode.UncommonEquipBox => EquipType.All,
            CustomItemCode.ArmorEquipBox => EquipType.Armor,
            CustomItemCode.WeaponEquipBox => EquipType.Weapon,
            _ => throw new ArgumentOutOfRangeException(nameof(customItemCode), customItemCode, null),
        };
}
