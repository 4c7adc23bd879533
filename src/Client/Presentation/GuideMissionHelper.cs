/*
 * Turns a guide mission's ScoreType and score values into a localized title and an icon, and also
 * keeps an on/off preference and supplies the text of the completion stamp. Callers that hold only
 * a tab and a step go through GetQuestBase first, and the mission found there decides the rest.
 * Title, icon and helper popup each have their own list of score types, so a new type must be
 * considered in all three. Left out, it gets a null title, the hero icon and no helper popup.
 */
using Vantrel.Art;
using Vantrel.Connection;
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

/// <summary>Titles and icons of the guide missions, and whether their bar is unfolded on this device.</summary>
public static class GuideMissionHelper
{
    /// <summary>
    /// Serves as the lookup key for DataBase.Localize as well as being a word, so changing it here
    /// breaks the match with the translations.
    /// </summary>
    const string CompleteWord = "완료";

    /// <summary>The languages whose "complete" stamp is written in English.</summary>
    static readonly string[] EnglishStampCodes = ["ko", "zh-Hans", "zh-Hant", "th", "ja", "vi"];

    /// <returns>Null for a kind of mission that has no title.</returns>
    public static string? GetTitle(int tab, int step, bool isPopup) =>
        GetTitle(Client.Game.GuideMission.GetQuestBase(tab, step), isPopup);

    /// <param name="isPopup">Asks for the whole sentence in place of the short form.</param>
    public static string? GetTitle(GuideMissionBase mission, bool isPopup)
    {
        // The meaning of these values depends on ScoreType. The first is a difficulty for
        // StageBossClear, an equipment grade for EquipLevelUp and a torment level for
        // TormentBossClear. The second is a floor, a boss stage or an enhancement level, and the
        // target is how many heroes or items are needed.
        var (first, second, target) = (mission.ScoreValue1, mission.ScoreValue2, mission.TargetScore);
        // For EquipLevelUp with target 3 and second value 5, the short form starts "3개의 장비 5강화
        // 달성", followed by the localized grade in brackets.
        return mission.ScoreType switch
        {
            ScoreType.StageBossClear => Title(
                "{0}층 보스를 처치하세요. ({1} 난이도 이상)",
                "{0}층 보스 처치 ({1} 난이도 이상)",
                second,
                Local.Localize(GetTitle(first))
            ),
            ScoreType.WorldBossClear => Title(
                "월드보스를 처치해보세요. ({0}단계 이상)",
                "{0}단계 월드보스 처치",
                second
            ),
            ScoreType.BoxOpen => Title("종류에 상관없이 장비 상자를 1회 열어보세요.", "장비 상자 열기"),
            ScoreType.ArenaEnter => Title("투기장을 1회 도전해 보세요.", "투기장 도전"),
            ScoreType.WorldBossEnter => Title("월드보스를 1회 도전해 보세요.", "월드보스 도전"),
            ScoreType.HeroGradeUp => Title(
                "{0}명의 영웅을 {1}강화까지 달성해 보세요.",
                "\uFE0F{0}명의 영웅 {1}강화 달성",
                target,
                second
            ),
            ScoreType.EquipLevelUp => Title(
                "{0}개의 장비를 {1}강화까지 달성해 보세요. ({2} 등급 이상)",
                "{0}개의 장비 {1}강화 달성 ({2} 등급 이상)",
                target,
                second,
                Local.Localize(((EquipGrade)first).GetTitle())
            ),
            ScoreType.EquipDisassemble => Title("장비 분해를 1회 진행해 보세요.", "장비 분해 진행"),
            ScoreType.EquipEnchant => Title("마법부여를 1회 진행해보세요.", "마법부여 진행"),
            ScoreType.GuildJoin => Title("길드를 생성하거나, 길드에 가입을 해보세요.", "길드 가입"),
            ScoreType.GuildWarEnter => Title(
                "길드원과 함께 차원의 전장을 1회 참여해 보세요.",
                "차원의 전장 참여",
                target
            ),
            ScoreType.ArenaVictory => Title("투기장에서 1회 승리해 보세요.", "투기장 승리"),
            ScoreType.TormentBossClear => Title(
                "{0}층 보스를 처치하세요. (고행 {1}레벨 이상)",
                "{0}층 보스 처치 (고행 {1}레벨 이상)",
                second,
                first
            ),
            _ => null,
        };

        // Both wordings are formatted with the same values, so {0}, {1} and {2} must mean the same
        // thing in the sentence and in the short form.
        string Title(string sentence, string shortForm, params object[] values) =>
            Local.Format(isPopup ? sentence : shortForm, values);
    }

    /// <summary>The untranslated title of a difficulty.</summary>
    public static string GetTitle(int difficult) =>
        difficult is >= DifficultyInfo.Normal and <= DifficultyInfo.Hardcore ? DifficultyInfo.GetTitle(difficult) : "";

    /// <summary>
    /// The icon depends on the score type alone, so missions of one type share a picture whatever
    /// their floor, grade or target.
    /// </summary>
    public static Sprite? GetSprite(this GuideMission guideMission, int tab, int step) =>
        Assets.GetSprite(PreloadAtlas.GuideMissionIcon, GetIconName(guideMission.GetQuestBase(tab, step).ScoreType));

    public static void SetPreference(bool isOn)
    {
        // Stored as "True" or "False", the form that bool.TryParse reads back in GetPreference.
        Preference.SetString(PreferenceKeys.GuideMission, isOn.ToString());
        Preference.Save();
    }

    /// <summary>
    /// A missing or unreadable value counts as off, so the bar starts folded until SetPreference
    /// has stored true.
    /// </summary>
    public static bool GetPreference() =>
        bool.TryParse(Preference.GetString(PreferenceKeys.GuideMission), out var isOn) && isOn;

    /// <summary>
    /// Passes a language code explicitly, because the stamp's language can differ from the one the
    /// rest of the interface uses. The invariant upper-casing keeps the device's culture from
    /// changing letters, as Turkish would with "i"; scripts without case pass through unchanged.
    /// </summary>
    public static string GetCompleteWord() =>
        DataBase
            .Localize(
                EnglishStampCodes.Contains(Local.LocalCode) ? CoreLanguage.DefaultCode : Local.LocalCode,
                CompleteWord
            )
            .ToUpperInvariant();

    public static bool IsHelperPopup(this GuideMissionBase mission) =>
        mission.ScoreType
            is ScoreType.BoxOpen
                or ScoreType.HeroGradeUp
                or ScoreType.EquipLevelUp
                or ScoreType.EquipDisassemble;

    /// <summary>
    /// The act missions are matched as a range, so Act1Clear to Act4Clear must stay contiguous in
    /// the enum, and a member placed between them would take this icon too.
    /// </summary>
    static string GetIconName(ScoreType type) =>
        type switch
        {
            ScoreType.WorldBossClear
            or ScoreType.BoxOpen
            or ScoreType.ArenaEnter
            or ScoreType.GuildJoin
            or ScoreType.GuildWarVictory => "icon_mission_contents_1",
            ScoreType.Rebirth
            or ScoreType.StageBossClear
            or (>= ScoreType.Act1Clear and <= ScoreType.Act4Clear)
            or ScoreType.TormentClear => "icon_mission_contents_2",
            ScoreType.EquipLevelUp or ScoreType.EquipEnchant => "icon_mission_equipment",
            _ => "icon_mission_hero",
        };
}
