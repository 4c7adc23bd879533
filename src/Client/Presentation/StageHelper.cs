/*
 * Supplies localized titles for rooms and hidden room types, and remembers per dungeon type
 * whether the potion was used.
 */
using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.UI.RoomViews;

namespace Vantrel.Presentation;

/// <summary>Titles and descriptions of rooms, and each mode's choice of the time-warp potion.</summary>
public static class StageHelper
{
    public static string LocalizeActTitle(this Room room) => Local.Format("액트{0}", room.StageBase.Act);

    public static string LocalizeDifficultTitle(this Room room) =>
        Local.Localize(DifficultyInfo.GetTitle(room.Difficult));

    /// <summary>
    /// Only Stage puts a number in its title, the room's floor. A dungeon type without a case
    /// throws, so a new mode needs its title here before its rooms are shown through this method.
    /// </summary>
    public static string LocalizeStageTitle(this Room room) =>
        room.DungeonType switch
        {
            DungeonType.Stage => Local.Format("{0}층", room.Stage),
            DungeonType.Arena => Local.Format("투기장"),
            DungeonType.WorldBoss => Local.Format("월드보스"),
            DungeonType.GuildWarOffense => Local.Format("차원의 전장"),
            DungeonType.ChaosOfTower => Local.Format("혼돈의 탑"),
            _ => throw new ArgumentOutOfRangeException(nameof(room), room.DungeonType, null),
        };

    public static string LocalizeTitle(this RoomHiddenType type) => Local.Localize(type.GetTitle());

    public static string LocalizeDescription(this RoomHiddenType type) => RoomLooks.DescriptionOf(type);

    /// <summary>
    /// The key is the enum member's name, shared with SaveUsedPotion. Renaming a member would lose
    /// the stored choice, and another preference must not use the same name.
    /// </summary>
    public static bool IsPreviousUsedPotion(this DungeonType type) => Preference.GetBool(type.ToString());

    public static void SaveUsedPotion(this DungeonType type, bool isUsed) =>
        Preference.SetBool(type.ToString(), isUsed);
}
