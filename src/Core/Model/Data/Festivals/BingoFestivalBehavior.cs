using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>Missions earn tickets, tickets mark random cells, lines pay rewards, and leaves buy from a shop.</summary>
[Festival(FestivalType.Bingo)]
public sealed class BingoFestivalBehavior : FestivalBehavior<BingoFestivalBehavior>
{
    public const int TormentMission = 1;
    public const int WorldBossMission = 2;
    public const int ArenaMission = 3;
    public const int EquipBoxMission = 4;
    public const int RebirthMission = 5;

    /// <summary>Where the line rewards and the shop items begin in the reward list, after the missions' rewards.</summary>
    public const int FirstLineRewardIndex = 6;
    public const int FirstShopRewardIndex = 18;

    public const int LinesPerCard = 3;
    public const int LinesPerBonus = 10;

    /// <summary>Stands among a draw's line ids when the line bonus was paid.</summary>
    public const int BonusResult = -1;

    private const int Side = 5;

    private static readonly int[] MissionTargetsBeforeOpening = [1, 1, 3, 3, 2, 5];
    private static readonly int[] MissionTargets = [1, 1, 1, 1, 1, 5];
    private static readonly int[] ShopStock = [1, 1, 1, 1, 5, 5];
    private static readonly ICurrencyItem[] ShopPrices =
    [
        new Leaf(2000),
        new Leaf(1500),
        new Leaf(1000),
        new Leaf(1000),
        new Leaf(500),
        new Leaf(500),
    ];

    /// <summary>In the order in which completed lines are paid.</summary>
    private static readonly (int Id, int[] Cells)[] Lines =
    [
        .. Enumerable.Range(0, Side).Select(k => CreateLine(BingoLineType.Col, k, first: Side * k, step: 1)),
        .. Enumerable.Range(0, Side).Select(k => CreateLine(BingoLineType.Row, k, first: k, step: Side)),
        CreateLine(BingoLineType.DiagonalLTR, 0, first: 0, step: Side + 1),
        CreateLine(BingoLineType.DiagonalRTL, 0, first: Side - 1, step: Side - 1),
    ];

    public BingoFestivalBehavior()
    {
        ResetSlots(CurrencyQuestScores, MissionTargetsBeforeOpening);
        ResetSlots(RewardScores, ShopStock);
    }

    public ListPayloader<bool> BingoGrid { get; private set; } = [.. new bool[Side * Side]];

    /// <summary>The ids of the lines completed on this card.</summary>
    public ListPayloader<int> CompletedBingo { get; private set; } = [];

    /// <summary>Lines completed since the last line bonus.</summary>
    public int Point
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>The missions.</summary>
    public DictionaryPayloader<int, AttendanceScore> CurrencyQuestScores { get; private set; } = [];

    /// <summary>The shop slots: times bought against stock. They are never reset.</summary>
    public DictionaryPayloader<int, AttendanceScore> RewardScores { get; private set; } = [];

    /// <summary>The price of one cell.</summary>
    [JsonIgnore]
    public ICurrencyItem PayPoint => new BingoTicket(1);

    /// <summary>The line bonus.</summary>
    [JsonIgnore]
    public ICurrencyItem PointReward => new Leaf(300);

    [JsonIgnore]
    public IReadOnlyList<ICurrencyItem> CostCurrencies => ShopPrices;

    /// <summary>The id of a line.</summary>
    public static int ConvertBingoIndex(BingoLineType type, int index) =>
        type switch
        {
            BingoLineType.Col => index,
            BingoLineType.DiagonalLTR => Side,
            BingoLineType.Row => Side + 1 + index,
            BingoLineType.DiagonalRTL => (2 * Side) + 1,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>The reward index of a shop slot.</summary>
    public static int ConvertRewardIndex(int shopSlot) => FirstShopRewardIndex + shopSlot;

    /// <summary>Whether a shop slot has stock and the player can pay for it.</summary>
    public bool CanAddReward(int rewardIndex, Game game) =>
        RewardScores.TryGetValue(rewardIndex, out var slot)
        && slot.IsOpen
        && game.IsEnoughCurrency(ShopPrices[rewardIndex]);

    /// <summary>A client draws a cell with a ticket, or visits once a day.</summary>
    public override bool AcceptsClientPoint(IPlayer player, int index, int point) =>
        (index, point) switch
        {
            (SpendIndex, 1) => true,
            (DailyVisitSlot, 1) => CurrencyQuestScores[DailyVisitSlot].IsOpen,
            _ => false,
        };

    public override bool HasEarnedReward(int rewardIndex) => IsDuplicateRewardItem(rewardIndex);

    public override IEnumerable<IObjectPayloader> GetPointRecords() =>
        [this, .. CurrencyQuestScores.Values, .. RewardScores.Values];

    public override bool IsCurrencyPoint() => true;

    public override bool IsOverlappingPoint() => true;

    public override bool IsDuplicateRewardItem(int index) =>
        CurrencyQuestScores.ContainsKey(index) || RewardScores.ContainsKey(index - FirstShopRewardIndex);

    public override int GetAdjustFestivalPoint(int point) => 0;

    /// <summary>Scores an open mission; any other index draws a cell, and the results are the lines it completes.</summary>
    public override bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        if (TryScoreTask(CurrencyQuestScores, index, point))
        {
            return true;
        }

        if (!player.TryPay(PayPoint))
        {
            return false;
        }

        results = DrawCell(player);
        return true;
    }

    /// <summary>A mission's reward or a shop item.</summary>
    public override bool TryAddDuplicatedRewardItem(
        IPlayer player,
        int point,
        ICurrencyItem? costItem,
        out List<object>? results
    )
    {
        results = null;
        if (
            !HasReward(point)
            || !(
                point >= FirstShopRewardIndex
                    ? TryBuy(player, point - FirstShopRewardIndex)
                    : TrySpendMissionScore(point)
            )
        )
        {
            return false;
        }

        Grant(player, Rewards[point]);
        return true;
    }

    /// <summary>The draw itself pays the lines, so claiming one only marks it.</summary>
    public override bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results)
    {
        results = null;
        return true;
    }

    public override bool TryAddRewardItem(
        IPlayer player,
        int overlappingPoint,
        int rewardIndex,
        out List<object>? results
    ) => TryAddRewardItem(player, rewardIndex, out results);

    public override void UpdateFestivalContent() => OpenSlots(CurrencyQuestScores);

    public override void Clear(Game game)
    {
        ResetSlots(CurrencyQuestScores, MissionTargets);
        BingoReset();
        Point = 0;
    }

    private static (int, int[]) CreateLine(BingoLineType type, int index, int first, int step) =>
        (ConvertBingoIndex(type, index), [.. Enumerable.Range(0, Side).Select(i => first + (i * step))]);

    private List<object> DrawCell(IPlayer player)
    {
        var unmarked = Enumerable.Range(0, BingoGrid.Count).Where(cell => !BingoGrid[cell]);
        foreach (var cell in unmarked.Shuffle(RandomGenerator.CreateRandom()).Take(1))
        {
            BingoGrid[cell] = true;
        }

        var results = new List<object>();
        foreach (var (id, cells) in Lines)
        {
            if (
                cells.All(cell => BingoGrid[cell])
                && !CompletedBingo.Contains(id)
                && HasReward(FirstLineRewardIndex + id)
            )
            {
                results.Add(id);
                Grant(player, Rewards[FirstLineRewardIndex + id]);
                CompletedBingo.Add(id);
                Point++;
            }
        }

        if (CompletedBingo.Count >= LinesPerCard)
        {
            BingoReset();
        }

        if (Point >= LinesPerBonus)
        {
            Grant(player, PointReward);
            results.Add(BonusResult);
            Point = 0;
        }

        return results;
    }

    private void BingoReset()
    {
        BingoGrid.Replace(new bool[Side * Side]);
        CompletedBingo.Clear();
    }

    private bool TryBuy(IPlayer player, int shopSlot)
    {
        if (!RewardScores.TryGetValue(shopSlot, out var slot) || slot.IsReached || !player.TryPay(ShopPrices[shopSlot]))
        {
            return false;
        }

        slot.Score++;
        slot.IsOpen = !slot.IsReached;
        return true;
    }

    private bool TrySpendMissionScore(int index)
    {
        if (!CurrencyQuestScores.TryGetValue(index, out var mission) || !mission.IsReached)
        {
            return false;
        }

        mission.Score -= mission.TargetScore;
        return true;
    }
}
