namespace Vantrel.Model.Dungeons;

/// <summary>Display names of the room types that appear on a stage's map.</summary>
public static class RoomHiddenTypeExtensions
{
    public static string GetTitle(this RoomHiddenType roomHiddenType) =>
        roomHiddenType switch
        {
            RoomHiddenType.Normal => "일반",
            RoomHiddenType.Boss => "보스",
            RoomHiddenType.ActBoss => "액트보스",
            RoomHiddenType.Challenge => "도전",
            RoomHiddenType.Honor => "PVP",
            RoomHiddenType.Merchant => "상인",
            RoomHiddenType.Hero => "영웅",
            RoomHiddenType.Unknown => "미지",
            _ => throw new ArgumentOutOfRangeException(nameof(roomHiddenType), roomHiddenType, null),
        };
}
