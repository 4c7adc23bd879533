/*
 * Words special items for the screens: a title, a picture and a description chosen by item code.
 * The arms of LocalizeDescription fill their sentences from the item's count, from constants or
 * from the small helpers below it, which assemble the repeated and multi-line texts. Coloured
 * grade names come from EquipHelper and quality names from DifficultyInfo. A code without an arm
 * throws, so a new CustomItemCode needs one before its description is shown.
 */
using Vantrel.Art;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>Titles, descriptions and pictures of the special items.</summary>
public static class CustomItemHelper
{
    /// <summary>
    /// This and the next figure are quoted in the lantern's description and used nowhere else in
    /// this class, so changing them alters the wording, not a holding limit.
    /// </summary>
    const int LanternSoulCrystals = 450;
    const int LanternTormentScrolls = 7;
    /// <summary>
    /// Selects the quality title of the uncommon box, where the armour and weapon boxes pass
    /// DifficultyInfo.Hell.
    /// </summary>
    const int PlainBoxDifficulty = 0;

    public static string LocalizeTitle(this CustomItem item) => Local.Localize(item.GetTitle());

    public static string LocalizeTitle(this CustomItemCode code) => Local.Localize(code.GetTitle());

    /// <summary>
    /// Looks the picture up by the enum member's name, so a renamed code needs its atlas entry
    /// renamed too.
    /// </summary>
    public static Sprite? GetSprite(this CustomItem item) => Assets.GetSprite(PreloadAtlas.Item, item.Code.ToString());

    /// <summary>
    /// Lists the same three codes that LocalizeDescription words through BoxText; SecretBox and
    /// CoreBox do not count. A new equipment box has to be added in both places.
    /// </summary>
    public static bool IsEquipBoxCustomItem(this CustomItem item) =>
        item.Code is CustomItemCode.UncommonEquipBox or CustomItemCode.ArmorEquipBox or CustomItemCode.WeaponEquipBox;

    /// <summary>
    /// For Bag, Stash and the two collection bonuses, Count is the size of the effect, not a number
    /// of copies: a Bag with Count 5 tells of five more slots.
    /// </summary>
    public static string LocalizeDescription(this CustomItem item) =>
        item.Code switch
        {
            CustomItemCode.Bag => Local.Format("배낭이 {0}칸 확장 확장됩니다.", item.Count),
            CustomItemCode.Stash => Local.Format("장비 보관함이 {0}칸 확장됩니다.", item.Count),
            CustomItemCode.LegendarySetBonus => CollectionBonusText(EquipGrade.Legendary, item.Count),
            CustomItemCode.SetCollectedBonus => CollectionBonusText(EquipGrade.Set, item.Count),
            CustomItemCode.UnlimitedAdsCoupon => Local.Format(
                "일정 기간동안 무제한으로 광고를 스킵하고 보상을 얻을 수 있습니다."
            ),
            CustomItemCode.UncommonEquipBox => BoxText(
                "무작위 장비 3개를 얻을 수 있습니다.\n출현 등급: {0} ~ {1}",
                EquipGrade.Uncommon,
                PlainBoxDifficulty
            ),
            CustomItemCode.ArmorEquipBox => BoxText(
                "무작위 방어구 3개를 얻을 수 있습니다.\n출현 등급: {0} ~ {1}",
                EquipGrade.Rare,
                DifficultyInfo.Hell
            ),
            CustomItemCode.WeaponEquipBox => BoxText(
                "무작위 무기 3개를 얻을 수 있습니다.\n출현 등급: {0} ~ {1}",
                EquipGrade.Rare,
                DifficultyInfo.Hell
            ),
            CustomItemCode.DungeonGoldPass => Local.Format("던전패스에서 추가 보상을 획득할 수 있습니다."),
            CustomItemCode.NormalGoldPass => Local.Format("일반패스에서 추가 보상을 획득할 수 있습니다."),
            CustomItemCode.NightmareGoldPass => Local.Format("악몽패스에서 추가 보상을 획득할 수 있습니다."),
            CustomItemCode.HellGoldPass => Local.Format("지옥패스에서 추가 보상을 획득할 수 있습니다."),
            CustomItemCode.HardcoreGoldPass => Local.Format(
                "{0}에서 추가 보상을 획득할 수 있습니다.",
                LocalizeTitle(item.Code)
            ),
            CustomItemCode.TormentGoldPass => Local.Format("고행패스에서 추가 보상을 획득할 수 있습니다."),
            CustomItemCode.GuildGoldPass => Local.Format("길드 전투 패스에서 추가 보상을 획득할 수 있습니다."),
            CustomItemCode.StellaLantern => Lines(
                Local.Format("영혼의 결정 보유 한도 {0}개 증가", LanternSoulCrystals),
                Local.Format("고행의 두루마리 보유 한도 {0}개 증가", LanternTormentScrolls)
            ),
            CustomItemCode.SecretBox => Lines(
                Local.Format(
                    "확률에 따라서 길드포인트, 무기, 방어구, 장신구, 썬스톤, 차원의 조각 중 1개를 획득합니다."
                ),
                $"<Color={GuildOnlyHex}>{GuildOnlyNote}</Color>"
            ),
            CustomItemCode.CoreBox => Lines(
                Local.Format("확률에 따라서 무작위 코어 또는 코어 강화 재료를 얻을 수 있습니다."),
                Local.Format("코어 출현 등급 : 일반 ~ 영웅")
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item.Code, null),
        };

    const string GuildOnlyHex = "#ff0000";

    /// <summary>
    /// A property rather than a stored field, so the note is localised at each read and not once at
    /// class initialisation.
    /// </summary>
    static string GuildOnlyNote => Local.Format("*길드에 가입된 상태에서만 사용할 수 있습니다.");

    /// <summary>
    /// The percent is printed as given, so 3 reads as +3%; guild buff texts, by contrast, scale a
    /// fraction by 100.
    /// </summary>
    static string CollectionBonusText(EquipGrade grade, long percent) =>
        Local.Format(
            "수집함에 {0} 장비 한 줄을 채울 때마다 마법 아이템 발견 확률이 +{1}% 증가합니다.",
            grade.LocalizeColorText(),
            percent
        );

    /// <summary>
    /// Takes contents as a template: {0} receives the lowest grade and {1} the Set grade, which is
    /// the upper end for each box. The template holds a line break of its own, so the finished text
    /// has four lines: floor, contents, grades and quality.
    /// </summary>
    static string BoxText(string contents, EquipGrade lowestGrade, int difficulty) =>
        Lines(
            Local.Format("현재 진행중인 던전 층에서 착용 가능한 장비를 얻을 수 있습니다."),
            Local.Format(contents, lowestGrade.LocalizeColorText(), EquipGrade.Set.LocalizeColorText()),
            Local.Format("품질") + ": " + Local.Localize(DifficultyInfo.GetEquipQualityTitle(difficulty))
        );

    static string Lines(params string[] lines) => string.Join('\n', lines);
}
