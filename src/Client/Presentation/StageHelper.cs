using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>Titles and descriptions of rooms, and each mode's choice of the time-warp potion.</summary>
public static class StageHelper
{
    public static string LocalizeActTitle(this Room room) => Local.Format("액트{0}", room.StageBase.Act);

    public static string LocalizeDifficultTitle(this Room room) =>
        Local.Localize(DifficultyInfo.GetTitle(room.Difficult));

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

    public static string LocalizeDescription(this RoomHiddenType type) =>
        type switch
        {
            RoomHiddenType.Normal => Local.Format(
                "일반적인 몬스터 무리가 등장하는 방으로 승리하면 영웅 카드를 구매할 수 있습니다."
            ),
            RoomHiddenType.Boss => Local.Format("이 층의 보스가 등장하는 방으로 승리하면 다음 층으로 갈 수 있습니다."),
            RoomHiddenType.ActBoss => Local.Format("액트보스가 등장하는 방으로 승리하면 다음 액트로 갈 수 있습니다."),
            RoomHiddenType.Challenge => Local.Format(
                "강력한 몬스터가 등장하는 방으로 승리하면 일정 확률로 장비를 얻을 수 있습니다."
            ),
            RoomHiddenType.Honor => Local.Format("다른 유저의 영웅들과 전투하고 명예점수를 높일 수 있습니다."),
            RoomHiddenType.Merchant => Local.Format("다양한 아이템을 판매하는 상인을 만날 수 있습니다."),
            RoomHiddenType.Hero => Local.Format("영웅을 영입할 수 있습니다"),
            RoomHiddenType.Unknown => Local.Format(
                "다양한 사건이 등장하는 방으로 선택과 운명에 따라 결과가 변화합니다."
            ),
            RoomHiddenType.WorldBoss => "",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static bool IsPreviousUsedPotion(this DungeonType type) => Preference.GetBool(type.ToString());

    public static void SaveUsedPotion(this DungeonType type, bool isUsed) =>
        Preference.SetBool(type.ToString(), isUsed);
}
