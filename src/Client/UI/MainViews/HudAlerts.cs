/*
 * Answers from the player's game data whether each red mark should show. It keeps no state of its
 * own, so a caller has to ask again when the data changes. The quest and pass checks share
 * HasReachedQuest, which compares scores with their targets and leaves the choice of quest types
 * to a filter. Guild news combines join requests, reached guild missions and war rewards.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.MainViews;

/// <summary>When the red marks of the main screen show.</summary>
public static class HudAlerts
{
    /// <summary>
    /// Left out of HasAdOffer, so an available offer among these doesn't light that mark.
    /// </summary>
    static readonly MarketProductCode[] DefenseProducts =
    [
        MarketProductCode.defense_gold1,
        MarketProductCode.defense_summon_aura1,
        MarketProductCode.defense_energy1,
        MarketProductCode.defense_reward_double,
    ];

    /// <summary>An offer that is paid with an advertisement can be taken.</summary>
    public static bool HasAdOffer(Game game) =>
        game.MarketProducts.Values.Any(product =>
            product.ProductBase.CostItem is AdsCoupon
            && product.Count >= Fixed.One
            && !DefenseProducts.Contains(product.Code)
            && (product.Code != MarketProductCode.uncommon_equip_box || TakesEquipBoxes(game))
        );

    public static bool HasQuestReward(Game game) =>
        HasReachedQuest(game, type => type is QuestType.Daily or QuestType.Weekly or QuestType.Achievements);

    public static bool HasPassReward(Game game)
    {
        // The free track counts for everyone, the gold track only for an owner of the pass's key
        // item. A reached gold quest without that item doesn't light the mark.
        var passes = DataBase.Instance.PassBases.Values;
        return HasReachedQuest(
            game,
            type =>
                passes.Any(pass =>
                    pass.FreeTrack == type || (pass.GoldTrack == type && game.HasCustomItem(pass.KeyItem))
                )
        );
    }

    public static bool HasGuildNews(Game game, Guild guild) =>
        guild.IsInGuild
        && (HasJoinRequest(game, guild) || HasReachedGuildQuest(game) || GuildWarHelper.HasGuildWarRankRewards());

    public static bool HasFestivalReward(Game game) =>
        game.Festival.TryGetActivatedFestivals(out var festivals)
        && festivals.Any(festival => festival.IsFestivalAlertEnable());

    /// <summary>A ranked mode that is open to the player has a reward waiting.</summary>
    public static bool HasRankReward(Game game)
    {
        var progress = game.Progress;
        (Feature Mode, DateTime RewardedTime)[] modes =
        [
            (Feature.Arena, progress.ArenaRewardedTime),
            (Feature.ChaosOfTower, progress.ChaosOfTowerRewardedTime),
            (Feature.WorldBoss, progress.WorldBossRewardedTime),
            (Feature.Torment, progress.TormentRewardedTime),
        ];
        // The open check comes first, so a reward in a mode that is still closed to the player
        // doesn't count.
        return modes.Any(mode => game.IsOpen(mode.Mode) && game.ServerBoard.HasRankRewards(mode.RewardedTime));
    }

    /// <summary>The player owns a legendary or set piece of a kind that is not in the collection.</summary>
    public static bool HasNewCollection(Game game) =>
        game
            .ItemInfos.Values.Where(entry =>
                entry.Item is Equip { Grade: EquipGrade.Legendary or EquipGrade.Set, IsEthereal: false }
            )
            .GroupBy(entry => (((Equip)entry.Item).Grade, ((Equip)entry.Item).Code))
            .Any(kind => !kind.Any(entry => entry.HasState(ItemState.Collected)));

    /// <summary>
    /// Makes the uncommon_equip_box offer count only while a dungeon run is not closed and the
    /// difficulty isn't Hardcore.
    /// </summary>
    static bool TakesEquipBoxes(Game game) =>
        game.Dungeon.State != DungeonState.Closed && game.Difficult != DifficultyInfo.Hardcore;

    /// <summary>
    /// A score whose key has no quest in the database is skipped. Meeting the target is enough:
    /// with a target of 10, a score of 10 counts and 9 doesn't.
    /// </summary>
    static bool HasReachedQuest(Game game, Func<QuestType, bool> counts) =>
        game.QuestScores.Any(score =>
            DataBase.Instance.QuestBases.TryGetValue(score.Key, out var quest)
            && score.Value >= quest.TargetScore
            && counts(quest.QuestType)
        );

    /// <summary>
    /// Only the guild's master is told of requests. Without a member list, or with the player
    /// missing from it, the role is null and the comparison false.
    /// </summary>
    static bool HasJoinRequest(Game game, Guild guild) =>
        guild.JoinRequests is { Count: > 0 }
        && guild.Members?.Find(member => member.GameId == game.User.GameId)?.MemberRole == GuildMemberRole.Master;

    /// <summary>Whether some guild mission of the day waits to be claimed.</summary>
    public static bool HasReachedGuildQuest(Game game) =>
        game.GuildQuestScores.Any(score =>
            DataBase.Instance.GuildQuestBases.TryGetValue(score.Key, out var quest) && score.Score >= quest.TargetScore
        );
}
