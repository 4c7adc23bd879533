/*
 * Shows a pass whose points run through levels, with a bar for the level in progress beside the
 * two reward tracks. Push stores the product and the two track types, by which OnInitializeView
 * picks the records, builds the rows and scrolls to the first unclaimed level. OnUpdateView turns
 * the count of the last gold record into a level through FindLevel and fills both bars from it.
 * When that record is claimed or no level is left, ShowFull draws the end state instead.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Common.HelpViews;

namespace Vantrel.UI.GoldPassViews;

/// <summary>A pass counted in points: the dungeon, torment and guild war passes, whose markers are levels.</summary>
public sealed partial class DungeonPassPanel : PassTrackPanel
{
    QuestType passQuestType;
    QuestType goldPassQuestType;
    Sprite?[] normalPassSprites = [];
    Sprite?[] goldPassSprites = [];
    Label dungeonExperienceText = null!;
    Image horizontalFillImage = null!;

    public static DungeonPassPanel Push(
        SceneObject parent,
        MarketProductCode marketProductCode,
        QuestType passQuestType,
        QuestType goldPassQuestType
    ) =>
        ViewStacker.PushView<DungeonPassPanel>(
            parent,
            view =>
            {
                view.marketProduct = Game.MarketProducts.GetValueOrDefault(marketProductCode);
                (view.passQuestType, view.goldPassQuestType) = (passQuestType, goldPassQuestType);
            }
        );

    /// <summary>
    /// The level in progress and the points inside it, for the points counted on the gold track's last record:
    /// the level's number, its points so far and the points it needs, or null once every level is passed.
    /// </summary>
    public static (int Level, long Points, long Needed)? FindLevel(IReadOnlyList<QuestBase> records, long points)
    {
        // Targets are running totals, so a level's own size is its target less the one before, and
        // the records must come in ascending order. With targets 100, 250 and 450, 180 points pass
        // level 0, leave 80 and give (1, 80, 150). Exactly 100 points give (1, 0, 150), and 450 or
        // more give null. The level returned counts from 0, which makes it the number of levels
        // already passed.
        var previous = 0L;
        foreach (var (level, record) in records.Index())
        {
            var needed = record.TargetScore - previous;
            if (points < needed)
                return (level, points, needed);
            points -= needed;
            previous = record.TargetScore;
        }
        return null;
    }

    protected override void OnInitializeView()
    {
        var quests = DataBase.Instance.QuestBases.Values;
        // The records keep the order of the quest table. The first unclaimed lookup, the [^1] and
        // [^2] reads and FindLevel all count on that order running from the lowest level to the
        // highest.
        passRecords = [.. quests.Where(quest => quest.QuestType == passQuestType)];
        goldRecords = [.. quests.Where(quest => quest.QuestType == goldPassQuestType)];
        BuildTracks((index, _) => $"{index + 1}");

        // Any count but -1 stops the search, so this finds the first level not yet claimed,
        // whether or not it has been reached.
        var firstPass = passRecords.FirstOrDefault(record => CountOf(record) != -1)?.Order;
        var firstGold = goldRecords.FirstOrDefault(record => CountOf(record) != -1)?.Order;
        // The lower of the two levels wins, so that no unclaimed reward lies above the view: 5 on
        // the free track and 2 on the gold give 2. With one track fully claimed the other decides;
        // with both claimed the last free level is used, or 1 when there are no records.
        var order = (firstPass, firstGold) switch
        {
            ({ } pass, { } gold) => Math.Min(pass, gold),
            ({ } pass, null) => pass,
            (null, { } gold) => gold,
            _ => passRecords.LastOrDefault()?.Order ?? 1,
        };
        // Orders count from 1, so order 1 stays at the top, and order 3 scrolls by two row heights
        // and one spacing.
        ScrollTo(DungeonViewHeight * (order - 1) + Spacing * Math.Max(order - 2, 0));

        var look = marketProduct.Code switch
        {
            MarketProductCode.torment_gold_pass => 1,
            MarketProductCode.guild_gold_pass => 2,
            _ => 0,
        };
        (normalPassImage.Sprite, goldPassImage.Sprite) = (normalPassSprites[look], goldPassSprites[look]);
        OfferPass();
    }

    protected override void OnUpdateView()
    {
        var total = passRecords.Count;
        // The last gold record serves as the point counter for the whole pass; without gold
        // records the points are 0.
        var points = goldRecords.Count == 0 ? 0 : CountOf(goldRecords[^1]);
        // The size of the final level alone, shown once every level is passed: targets 100, 250
        // and 450 give 200. A single record has nothing before it, so its whole target counts.
        var last = total == 0 ? 0 : passRecords[^1].TargetScore - (total > 1 ? passRecords[^2].TargetScore : 0);
        // Claiming the last gold reward replaces its count with -1, so the points can no longer be
        // read from it and the bar is drawn full.
        if (points == -1)
        {
            ShowFull(total, passRecords.LastOrDefault()?.TargetScore ?? 0);
            return;
        }

        if (FindLevel(passRecords, points) is not var (level, inside, needed))
        {
            ShowFull(total, last);
            return;
        }

        // The cast must come before the division, since two whole numbers would divide to 0. The
        // divisor is above 0 here, because FindLevel returns a level only when its need exceeds
        // the points inside it.
        var fill = (float)inside / needed;
        horizontalFillImage.FillAmount = fill;
        // The track is filled as if each marker stood at the middle of its row, so level 0 covers
        // half a row and each later level runs from one middle to the next. With 10 records, level
        // 0 at half fill gives 0.025, and level 1 gives 0.05 when empty and 0.1 at half.
        verticalFillImage.FillAmount =
            level == 0 ? fill * 0.5f / goldRecords.Count : (level - 0.5f + fill) / goldRecords.Count;
        preLevelText.Text = $"{level}";
        nextLevelText.Text = $"{level + 1}";
        dungeonExperienceText.Text = $"{inside:#,##0} / {needed:#,##0}";
        // An earlier ShowFull may have turned this on, so it is turned off again whenever a level
        // is in progress.
        nextLevelInnerImage.SetActive(false);
    }

    protected override void ShowHelp()
    {
        // The dungeon track's type is looked up at run time, so it is compared in an if chain and
        // not as a switch constant. A track type that matches no branch opens no help.
        var (dungeonPass, _) = QuestTypeHelper.GetDungeonPasses();
        if (passQuestType == dungeonPass)
            HelpPanel.Open(
                UICanvas.Instance.DefaultStacker.Transform,
                "던전 패스",
                (
                    "상세정보",
                    [
                        Local.Format("모험 포인트를 모아, 모험 레벨을 높여 보상을 받으세요!"),
                        Local.Format("모험 포인트는 아래의 미션을 통해 획득하실 수 있습니다."),
                    ]
                ),
                (
                    "포인트",
                    [
                        Local.Format("- 환생 1회 하기 : 100포인트"),
                        Local.Format("- 정예던전 완료하기 : 4포인트"),
                        Local.Format("- 액트 보스 처치하기 : 40포인트"),
                        Local.Format("- PVP 던전 완료하기 : {0}포인트", 10),
                        Local.Format("- 투기장 완료하기 : {0}포인트", 30),
                        Local.Format("- 월드보스 완료하기 : {0}포인트", 20),
                    ]
                )
            );
        else if (passQuestType == QuestType.GuildPass)
            HelpPanel.Open(
                UICanvas.Instance.DefaultStacker.Transform,
                "길드 전투 패스",
                (
                    "상세정보",
                    [
                        Local.Format("다양한 길드 활동을 통해, 레벨을 높여 보상을 받으세요!"),
                        Local.Format("차원의 전장 포인트는 아래의 미션을 통해 획득하실 수 있습니다."),
                    ]
                ),
                (
                    "포인트",
                    [
                        Local.Format("- 길드 미션 1회 완료하기 : 50포인트"),
                        Local.Format("- 비밀 상자 1회 사용하기 : 100포인트"),
                        Local.Format("- 차원의 정복 문장 1회 사용하기 : 100포인트"),
                        Local.Format("- 탈라리아의 조각 1회 사용하기 : 100포인트"),
                        Local.Format("- 축복의 조각 1회 사용하기 : 100포인트"),
                        Local.Format("- 정복 문장의 조각 1회 사용하기 : 100포인트"),
                        Local.Format("- 길드 기부 1회 진행하기 : 500포인트"),
                    ]
                )
            );
        else if (passQuestType == QuestType.TormentPass)
            HelpPanel.Open(
                UICanvas.Instance.DefaultStacker.Transform,
                "고행 패스",
                (
                    "상세정보",
                    [
                        Local.Format("고행 포인트를 모아, 고행 레벨을 높여 보상을 받으세요!"),
                        Local.Format("고행 포인트는 아래의 미션을 통해 획득하실 수 있습니다."),
                    ]
                ),
                (
                    "포인트",
                    [
                        Local.Format("- 고행 환생 1회 하기 : 100포인트"),
                        Local.Format("- 고행 정예던전 완료하기 : 4포인트"),
                        Local.Format("- 고행 액트 보스 처치하기 : 40포인트"),
                        Local.Format("- 고행 단계별 클리어 (기본 1단계 100포인트, 단계 상승 20포인트 증가)"),
                    ]
                )
            );
    }

    /// <summary>
    /// Draws both bars full with the last two level numbers beside them: a total of 40 shows 39 and
    /// 40. The target stands on both sides of the slash.
    /// </summary>
    void ShowFull(int total, long target)
    {
        horizontalFillImage.FillAmount = verticalFillImage.FillAmount = 1;
        preLevelText.Text = $"{total - 1}";
        nextLevelText.Text = $"{total}";
        dungeonExperienceText.Text = $"{target:#,##0} / {target:#,##0}";
        nextLevelInnerImage.SetActive(true);
    }
}
