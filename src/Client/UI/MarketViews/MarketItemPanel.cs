/*
 * Fills the supplies tab, section by section. OnInitializeView reads the unlocked difficulty and
 * the state of the run to decide which sections appear, then creates tiles through static helpers,
 * one for each kind of tile. A hidden section gets neither texts nor products. The help methods at
 * the end open panels for the core box and equipment box sections.
 */
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.Common.HelpViews;

namespace Vantrel.UI.MarketViews;

/// <summary>The supplies: ad coupons, time warp potions, core boxes, gold, equipment boxes and extensions.</summary>
public sealed partial class MarketItemPanel : MarketTabPanel
{
    /// <summary>
    /// The unlocked difficulty must be above this value: at 2 the core boxes stay hidden, at 3 they
    /// appear.
    /// </summary>
    const int CoreBoxDifficulty = 2;

    MarketGridView adSkipGridView = null!;
    MarketGridView goldGridView = null!;
    MarketGridView timeWarpView = null!;
    MarketGridView coreBoxGridView = null!;
    MarketGridView equipBoxGridView = null!;
    MarketGridView stashGridView = null!;

    /// <summary>Gold and equipment boxes are sold for the run under way, which a hardcore run does not allow.</summary>
    static bool SellsForTheRun =>
        Game.Dungeon.State != DungeonState.Closed && Game.Difficult != DifficultyInfo.Hardcore;

    /// <summary>
    /// Forwards to the gem panel's helper, so plain products look the same in both tabs.
    /// </summary>
    public static void CreateMarketProductButton(MarketProductCode code, SceneObject content) =>
        MarketGemPanel.CreateMarketProductButton(code, content);

    /// <summary>
    /// For boxes with a gauge only. A code that is found but that MarketEquipBoxSquareView does not
    /// handle makes that view throw.
    /// </summary>
    public static void CreateMarketEquipProductButton(MarketProductCode code, SceneObject content)
    {
        if (TryGetProduct(code, out var product))
            MarketEquipBoxSquareView.CreateView(content, product);
    }

    /// <summary>
    /// A code that is not found adds no tile. One that is found gets the extension tile, which has
    /// titles only for the stash and the nickname ticket.
    /// </summary>
    public static void CreateMarketStashProductButton(MarketProductCode code, SceneObject content)
    {
        if (TryGetProduct(code, out var product))
            MarketExtensionSquareView.CreateView(content, product);
    }

    /// <summary>
    /// Availability is read when this method runs, so the sections reflect the game at that moment.
    /// </summary>
    protected override void OnInitializeView()
    {
        adSkipGridView.InitializeView(
            Local.Format("광고 스킵 쿠폰"),
            Local.Format("광고 쿠폰으로 광고보기를 통과하세요."),
            null
        );
        // The codes are listed by name rather than taken from Range, and the order of the list is
        // the order of the tiles.
        foreach (
            var code in new[]
            {
                MarketProductCode.ads_coupon1,
                MarketProductCode.ads_coupon2,
                MarketProductCode.unlimited_ads_coupon,
            }
        )
            CreateMarketProductButton(code, adSkipGridView.ContentTransform);

        timeWarpView.InitializeView(Local.Format("시간 왜곡 비약"), "", null);
        foreach (var code in Range(MarketProductCode.time_warp_potion1, MarketProductCode.time_warp_potion3))
            CreateMarketProductButton(code, timeWarpView.ContentTransform);

        var hasCoreBoxes = Game.Statistics.UnlockedDifficult > CoreBoxDifficulty;
        // The section is switched in both cases, because the layout builds it whether or not it is
        // needed.
        coreBoxGridView.Object.SetActive(hasCoreBoxes);
        if (hasCoreBoxes)
        {
            coreBoxGridView.InitializeView(Local.Format("코어 상자"), "", ShowCoreBoxHelp);
            CreateMarketEquipProductButton(MarketProductCode.core_box_1, coreBoxGridView.ContentTransform);
            CreateMarketEquipProductButton(MarketProductCode.core_box_2, coreBoxGridView.ContentTransform);
            // The third core box uses the plain tile, since MarketEquipBoxSquareView has cases for
            // core_box_1 and core_box_2 only and would throw for this one.
            CreateMarketProductButton(MarketProductCode.core_box_3, coreBoxGridView.ContentTransform);
        }

        // Read once, so both sections and the block that fills them act on the same answer.
        var sellsForTheRun = SellsForTheRun;
        goldGridView.Object.SetActive(sellsForTheRun);
        equipBoxGridView.Object.SetActive(sellsForTheRun);
        if (sellsForTheRun)
        {
            goldGridView.InitializeView(
                Local.Format("골드"),
                Local.Format("현재 진행 중인 던전의 평균 골드 획득량에 따라 상품 수량이 조정됩니다."),
                null
            );
            foreach (var code in Range(MarketProductCode.gold1, MarketProductCode.gold3))
                CreateMarketProductButton(code, goldGridView.ContentTransform);
            equipBoxGridView.InitializeView(Local.Format("장비상자"), "", ShowEquipBoxHelp);
            // Every code in this range must have a case in MarketEquipBoxSquareView. A code that
            // does not belong to a box would break the whole tab if it fell between these ends.
            foreach (var code in Range(MarketProductCode.uncommon_equip_box, MarketProductCode.weapon_equip_box))
                CreateMarketEquipProductButton(code, equipBoxGridView.ContentTransform);
        }

        // Not tied to a run or a difficulty, so this section is always filled.
        stashGridView.InitializeView(Local.Format("확장 기능"), "", null);
        CreateMarketStashProductButton(MarketProductCode.stash1, stashGridView.ContentTransform);
        CreateMarketStashProductButton(MarketProductCode.nickname_ticket, stashGridView.ContentTransform);
    }

    /// <summary>
    /// The amounts are written here and not read from the product data, so a change to the box's
    /// contents must be repeated in this list. They are passed as arguments so that one translated
    /// line serves several amounts, such as 6 and 12 of the same stone.
    /// </summary>
    static void ShowCoreBoxHelp() =>
        HelpPanel.Open(
            UICanvas.Instance.OverlayPanel,
            "코어 상자",
            (
                "구성품",
                [
                    Local.Format("확률에 따라 아래 목록 중 한 가지 타입의 보상을 획득합니다."),
                    Local.Format("일반~영웅 등급 코어 {0}개", 1),
                    Local.Format("일반 코어 강화석 {0}개", 6),
                    Local.Format("일반 코어 강화석 {0}개", 12),
                    Local.Format("고급 코어 강화석 {0}개", 6),
                    Local.Format("고급 코어 강화석 {0}개", 12),
                    Local.Format("희귀 코어 강화석 {0}개", 3),
                    Local.Format("영웅 코어 강화석 {0}개", 1),
                    Local.Format("전설 코어 강화석 {0}개", 1),
                    Local.Format("재연마석 {0}개", 2),
                ]
            ),
            (
                "게이지",
                [
                    Local.Format("상자를 열때마다 게이지가 충전됩니다."),
                    Local.Format("게이지가 최대치에 도달하면, 일반~영웅 등급의 코어 중 하나가 반드시 등장합니다."),
                    Local.Format("확정적으로 코어를 획득할 경우, 게이지는 초기화됩니다."),
                ]
            )
        );

    /// <summary>
    /// Explains equipment quality and the legendary gauge. The box names repeat those that
    /// MarketEquipBoxSquareView shows as titles, so a renamed box must be changed in both places.
    /// </summary>
    static void ShowEquipBoxHelp() =>
        HelpPanel.Open(
            UICanvas.Instance.OverlayPanel,
            "장비상자",
            (
                "장비 품질",
                [
                    Quality("장비 상자", 0),
                    Quality("방어구 상자", 3),
                    Quality("무기 상자", 3),
                    Local.Format("현재 진행중인 던전 층에서 착용 가능한 장비를 얻을 수 있습니다."),
                ]
            ),
            (
                "전설 게이지",
                [
                    Local.Format("상자를 열때마다 전설 게이지가 충전됩니다."),
                    Local.Format("게이지가 최대가 되면 전설 장비가 반드시 출현합니다."),
                    Local.Format("상자에서 전설 또는 세트 장비를 획득하면 게이지는 초기화됩니다."),
                ]
            )
        );

    /// <summary>
    /// Joins the localized box name and the quality title of a difficulty as "name: quality". The
    /// equipment box asks for difficulty 0, the armor and weapon boxes for 3.
    /// </summary>
    static string Quality(string box, int difficulty) =>
        $"{Local.Format(box)}: {Local.Localize(DifficultyInfo.GetEquipQualityTitle(difficulty))}";
}
