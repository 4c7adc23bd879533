/*
 * Plays one track in every act; the unused room parameter is there because KindRegistry demands
 * it.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>A merchant's shop.</summary>
static class MerchantRoomView
{
    [ShowsRoom(RoomHiddenType.Merchant, Description = "다양한 아이템을 판매하는 상인을 만날 수 있습니다.")]
    static string Music(Room room) => "ShopBGM";
}
