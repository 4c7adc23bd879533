using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;

namespace Vantrel.Server.Requests;

/// <summary>The checked forms of the quest and festival claims.</summary>
internal static class RewardRequests
{
    /// <summary>The index with which the screens buy a restore point or draw a bingo cell.</summary>
    private const int SpendIndex = -1;
    private const int DailyVisitSlot = 0;

    private static readonly Dictionary<QuestType, (CustomItemCode Item, MarketProductCode Product)> PaidPasses = new()
    {
        [QuestType.DungeonGoldPass2] = (CustomItemCode.DungeonGoldPass, MarketProductCode.dungeon_gold_pass),
        [QuestType.NormalGoldPass] = (CustomItemCode.NormalGoldPass, MarketProductCode.normal_gold_pass),
        [QuestType.NightmareGoldPass] = (CustomItemCode.NightmareGoldPass, MarketProductCode.nightmare_gold_pass),
        [QuestType.HellGoldPass] = (CustomItemCode.HellGoldPass, MarketProductCode.hell_gold_pass),
        [QuestType.HardcorePass] = (CustomItemCode.HardcoreGoldPass, MarketProductCode.hardcore_gold_pass),
        [QuestType.TormentGoldPass] = (CustomItemCode.TormentGoldPass, MarketProductCode.torment_gold_pass),
        [QuestType.GuildGoldPass] = (CustomItemCode.GuildGoldPass, MarketProductCode.guild_gold_pass),
    };

    public static void CatchUpWithClock(this Game game)
    {
        game.RechargeAllMarketProduct();
        game.TryUpdateContents();
    }

    public static void ClaimQuest(this Game game, string questKey)
    {
        if (
            DataBase.Instance.QuestBases.TryGetValue(questKey, out var quest)
            && game.HasAccessTo(quest.QuestType)
            && game.TryCompleteQuest(questKey, out var reward)
        )
        {
            game.TryAddItem(reward, ItemState.Bag);
        }
    }

    /// <summary>Some codes are no tutorials: they mark when a sudden offer opened, which only the game may do.</summary>
    public static void MarkTutorial(this Game game, TutorialCode code)
    {
        var opensOffer = code is >= TutorialCode.CoreCommonIdentify and <= TutorialCode.LuminaLevelUp;
        if (Enum.IsDefined(code) && !opensOffer && !game.Statistics.Tutorials.ContainsKey(code))
        {
            game.Statistics.Tutorials[code] = Clock.UtcNow;
        }
    }

    /// <summary>A client may visit once a day and spend its tokens; all other points are earned by play.</summary>
    public static void PlayFestival(this Game game, FestivalType type, int index, int point)
    {
        var isAllowed = (game.Festival.Find(type)?.FestivalBehavior, index, point) switch
        {
            (CakeFestivalBehavior, CakeFestivalBehavior.ConnectionIndex, CakeFestivalBehavior.ConnectionPoint) => true,
            (RestoreFestivalBehavior or BingoFestivalBehavior, SpendIndex, 1) => true,
            (RestoreFestivalBehavior restore, DailyVisitSlot, 1) => restore.CurrencyQuestScores[DailyVisitSlot].IsOpen
                && game.World?.GetBuffs() is not null,
            (BingoFestivalBehavior bingo, DailyVisitSlot, 1) => bingo.CurrencyQuestScores[DailyVisitSlot].IsOpen,
            _ => false,
        };
        if (isAllowed)
        {
            game.Report(game.Festival.AddFestivalPoint(game, type, index, point));
        }
    }

    public static void ClaimFestivalReward(this Game game, FestivalType type, int rewardIndex, int overlappingPoint)
    {
        var isEarned = game.Festival.Find(type)?.FestivalBehavior switch
        {
            LudoFestivalBehavior forge => forge.FestivalPoint
                >= (rewardIndex + 1L) * LudoFestivalBehavior.PointForReward,
            CakeFestivalBehavior cake when rewardIndex == CakeFestivalBehavior.SpecialRewardIndex => cake.FestivalPoint
                >= CakeFestivalBehavior.PointMax,
            BingoFestivalBehavior bingo => bingo.IsDuplicateRewardItem(rewardIndex),
            _ => true,
        };
        if (isEarned)
        {
            game.Report(game.Festival.AddFestivalRewardItem(game, type, rewardIndex, overlappingPoint));
        }
    }

    private static bool HasAccessTo(this Game game, QuestType track) =>
        !PaidPasses.TryGetValue(track, out var pass)
        || game.HasCustomItem(pass.Item)
        || (game.MarketProducts.TryGetValue(pass.Product, out var product) && product.Total > 0);
}
