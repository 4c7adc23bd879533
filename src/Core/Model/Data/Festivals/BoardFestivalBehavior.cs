using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data.Festivals;

/// <summary>The board game: dice pieces buy rolls round a ring of rewards, and each lap has a reward of its own.</summary>
[Festival(FestivalType.Summer)]
public sealed class BoardFestivalBehavior : FestivalBehavior<BoardFestivalBehavior>
{
    public const int PointMaxPerDay = 400;
    public const int PointForReward = 100;

    /// <summary>The reward index that asks for a roll.</summary>
    public const int RollIndex = -1;

    private static readonly IItem[] Squares =
    [
        new SunStone(1),
        new Diamond(30),
        new EquipStone(EquipGrade.Epic, 5),
        CreateEquipDice(EquipType.BodyArmor),
        new MoonStone(1),
        new HonorCoin(20),
        new Diamond(30),
        new Potion(Game.TimeWarpPotionCode, 30),
        CreateEquipDice(EquipType.Helmet),
        new MoonStone(1),
        new HonorCoin(20),
        new Diamond(30),
        new EquipStone(EquipGrade.Epic, 5),
        CreateEquipDice(EquipType.Accessory),
        new Diamond(50),
        new HonorCoin(20),
        new Diamond(30),
        new Potion(Game.TimeWarpPotionCode, 30),
        CreateEquipDice(EquipType.Weapon),
        new EquipStone(EquipGrade.Legendary, 1),
    ];

    /// <summary>Squares walked in all.</summary>
    public int FestivalPoint
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>
    /// Dice pieces granted today. Only the server reads it, against the daily cap of room drops and of points added,
    /// so no bundle carries it and the client's copy may lag.
    /// </summary>
    public int PointPerDay { get; private set; }

    [JsonIgnore]
    public int BoardCount => Squares.Length;

    [JsonIgnore]
    public int PieceIndex => FestivalPoint % BoardCount;

    public IItem? GetSubRewardItem(int index) => Squares.ElementAtOrDefault(index);

    public override bool IsCurrencyPoint() => true;

    public override bool IsDuplicateRewardItem(int index) => index == RollIndex;

    public override ICurrencyItem GetDuplicatedRewardCost() => new Dice(PointForReward);

    public override IItem GetPointItem(int point) => new Dice(point);

    public override IEnumerable<IObjectPayloader> GetPointRecords() => [this];

    public override int GetAdjustFestivalPoint(int point)
    {
        var granted = Math.Min(point, PointMaxPerDay - PointPerDay);
        PointPerDay += granted;
        return granted;
    }

    public override bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        var granted = GetAdjustFestivalPoint(point);
        return granted > 0 && player.TryAddItem(new Dice(granted), ItemState.Bag);
    }

    /// <summary>One roll. A double pays its square twice and reports one face; any other roll reports both.</summary>
    public override bool TryAddDuplicatedRewardItem(
        IPlayer player,
        int point,
        ICurrencyItem? costItem,
        out List<object>? results
    )
    {
        if (!player.IsEnoughCurrency(costItem) || !TryDiceBoardFestival(player, out var first, out var second))
        {
            return Refuse(out results);
        }

        Grant(player, Squares[PieceIndex]);
        if (first == second)
        {
            Grant(player, Squares[PieceIndex]);
        }

        results = first == second ? [first] : [first, second];
        return true;
    }

    /// <summary>The reward of a completed lap. Laps beyond the list pay its last item.</summary>
    public override bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results)
    {
        results = null;
        if (Rewards.Count == 0 || rewardIndex < 0 || rewardIndex >= FestivalPoint / BoardCount)
        {
            return false;
        }

        Grant(player, Rewards[Math.Min(rewardIndex, Rewards.Count - 1)]);
        return true;
    }

    public override void UpdateFestivalContent() => PointPerDay = 0;

    public override void Clear(Game game)
    {
        game.TryPay(game.GetCurrency<Dice>());
        PointPerDay = 0;
        FestivalPoint = 0;
    }

    private static EquipDice CreateEquipDice(EquipType type) =>
        new(0, 0, Fixed.Zero, EquipGrade.Rare, EquipGrade.Set, type, "", "");

    private static int RollDie() => RandomGenerator.CreateRandom().NextRange(1, 6);

    private bool TryDiceBoardFestival(IPlayer player, out int first, out int second)
    {
        var isPaid = player.TryPay(new Dice(PointForReward));
        (first, second) = isPaid ? (RollDie(), RollDie()) : (0, 0);
        FestivalPoint += first + second;
        return isPaid;
    }
}
