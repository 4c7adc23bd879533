/*
 * Fills a pass track whose markers are the floors of one difficulty. Push sets the product, the
 * difficulty and the gold quest type on the view; OnInitializeView then gathers the records of
 * both tracks, builds them and scrolls to the first row still open. On each update FindBand picks
 * the pair of floors the player is between, and UpdateUI draws that band and the fill of the whole
 * track. passRecords must stay sorted by target, as FindBand and the checks on first and last rely
 * on it.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GoldPassViews;

/// <summary>A pass of one difficulty, counted by the highest floor reached: its markers are floors.</summary>
public sealed partial class DifficultyPassPanel : PassTrackPanel
{
    const int TopFloor = 99;

    int difficulty;
    QuestType goldPassType;
    ProgressTrack floorTrack = null!;
    Sprite?[] normalPassSprites = [];
    Sprite?[] goldPassSprites = [];

    public static DifficultyPassPanel Push(SceneObject parent, MarketProductCode marketProductCode, int difficulty) =>
        ViewStacker.PushView<DifficultyPassPanel>(
            parent,
            view =>
            {
                view.marketProduct = Game.MarketProducts.GetValueOrDefault(marketProductCode);
                view.difficulty = CheckDifficulty(difficulty);
                // First throws if no floor pass has this difficulty, so each valid difficulty
                // needs such a record in the static data.
                view.goldPassType = DataBase
                    .Instance.PassBases.Values.First(pass => pass.IsFloorPass && pass.Difficulty == difficulty)
                    .GoldTrack;
            }
        );

    /// <summary>The fill of the bar along the whole track, for the floor reached.</summary>
    public static float GetTrackFill(int floor) => floor == TopFloor ? 1 : floor / (float)TopFloor - 0.5f / TopFloor;

    /// <summary>The band of floors in progress: its last floor, the floor it starts after, and the floor reached.</summary>
    public static (int Next, int Previous, int Score)? FindBand(
        IReadOnlyList<QuestBase> floors,
        Func<QuestBase, long> count
    )
    {
        // A count of -1 passes whatever the target is, so it has to be tested before any
        // comparison with TargetScore.
        bool IsPassed(int i) => count(floors[i]) == -1 || count(floors[i]) >= floors[i].TargetScore;
        if (floors.Count == 0)
            return null;
        if (!IsPassed(0))
            return (floors[0].TargetScore, 0, (int)count(floors[0]));

        var last = floors.Count - 1;
        // While the last floor is open, the band ends at the first floor whose target is not
        // reached. With targets 10, 20 and 30 and a count of 14, that is 20, giving (20, 10, 14).
        // If no floor qualifies the result is null.
        if (count(floors[last]) != -1 && count(floors[last]) != floors[last].TargetScore)
        {
            for (var i = 1; i <= last; i++)
                if (count(floors[i]) != -1 && count(floors[i]) < floors[i].TargetScore)
                    return (floors[i].TargetScore, floors[i - 1].TargetScore, (int)count(floors[i]));
            return null;
        }

        // The last floor is done, so its target also serves as the score and the band shows full:
        // (30, 20, 30) for targets 10, 20 and 30. A lone floor starts from 0.
        return (floors[last].TargetScore, last > 0 ? floors[last - 1].TargetScore : 0, floors[last].TargetScore);
    }

    public void UpdateUI(int nextTargetScore, int preTargetScore, int score)
    {
        // The floors inside the band stand on the bar where the filling reaches them.
        var span = nextTargetScore - preTargetScore;
        // Only floors strictly between the ends get a mark: from 10 to 20 there are nine, with 13
        // at 0.3. The lower limit of 0 is there because Range throws on a negative count.
        var floors = Enumerable
            .Range(1, Math.Max(span - 1, 0))
            .Select(step => (step / (float)span, $"{preTargetScore + step}"))
            .ToList();
        // At floor 14 between 10 and 20 this is 1 - 6/10 = 0.4. The next target must lie above the
        // previous one, as span is the divisor.
        floorTrack.Reinitialize(1 - (nextTargetScore - score) / (float)span, floors);
        verticalFillImage.FillAmount = GetTrackFill(score);
        preLevelText.Text = Floor(preTargetScore);
        nextLevelText.Text = Floor(nextTargetScore);
    }

    protected override void OnInitializeView()
    {
        CheckDifficulty(difficulty);
        var quests = DataBase.Instance.QuestBases.Values;
        passRecords =
        [
            .. quests
                .Where(quest => quest.QuestType == QuestType.FirstTime && quest.Difficult == difficulty)
                .OrderBy(quest => quest.TargetScore),
        ];
        goldRecords = [.. quests.Where(quest => quest.QuestType == goldPassType)];
        nextLevelInnerImage.SetActive(false);
        BuildTracks((_, record) => Floor(record.TargetScore));

        // Both tracks share their rows, so the earlier open record of the two decides where to
        // scroll; if every count is -1, the last row is taken.
        var firstPass = passRecords.FindIndex(record => CountOf(record) != -1);
        var firstGold = goldRecords.FindIndex(record => CountOf(record) != -1);
        var k = (firstPass, firstGold) switch
        {
            (>= 0, >= 0) => Math.Min(firstPass, firstGold),
            (>= 0, _) => firstPass,
            (_, >= 0) => firstGold,
            _ => passRecords.Count - 1,
        };
        // Row k has k rows and k - 1 gaps counted above it, so row 3 scrolls by three heights and
        // two spacings; Max keeps row 0 from going negative.
        ScrollTo(DungeonViewHeight * k + Spacing * Math.Max(k - 1, 0));
        (normalPassImage.Sprite, goldPassImage.Sprite) = (
            normalPassSprites[difficulty - 1],
            goldPassSprites[difficulty - 1]
        );
        OfferPass();
    }

    protected override void OnUpdateView()
    {
        // A null band leaves the display as it was. An empty list also gives null, so the first
        // and last records exist from here on.
        if (FindBand(passRecords, CountOf) is not var (next, previous, score))
            return;
        UpdateUI(next, previous, score);
        var (first, last) = (passRecords[0], passRecords[^1]);
        var isFirstPassed = CountOf(first) == -1 || CountOf(first) >= first.TargetScore;
        nextLevelInnerImage.SetActive(
            isFirstPassed && CountOf(last) is var count && (count == -1 || count == last.TargetScore)
        );
    }

    protected override void ShowHelp() =>
        HelpPanel.Open(
            UICanvas.Instance.DefaultStacker.Transform,
            CheckDifficulty(difficulty) switch
            {
                1 => "일반 패스",
                2 => "악몽 패스",
                3 => "지옥 패스",
                _ => "하드코어 패스",
            },
            (
                "상세정보",
                [
                    Local.Format("어디까지 올라갈 수 있는지 자신의 한계를 시험하세요!"),
                    Local.Format("돌파한 최고의 층에 따라 보상을 받을 수 있습니다!"),
                ]
            )
        );

    static string Floor(int floor) => $"{floor}F";

    static int CheckDifficulty(int difficulty) =>
        difficulty is >= DifficultyInfo.Normal and <= DifficultyInfo.Hardcore
            ? difficulty
            : throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, null);
}
