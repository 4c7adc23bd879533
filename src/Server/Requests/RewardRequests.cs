using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Server.Players;

namespace Vantrel.Server.Requests;

/// <summary>The checked forms of the quest and festival claims.</summary>
internal static class RewardRequests
{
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
        if (Enum.IsDefined(code) && !DataBase.Instance.OpensOffer(code) && !game.Statistics.Tutorials.ContainsKey(code))
        {
            game.Statistics.Tutorials[code] = Clock.UtcNow;
        }
    }

    /// <summary>Each festival says which points a client may add itself; all others are earned by play.</summary>
    public static void PlayFestival(this Game game, FestivalType type, int index, int point)
    {
        if (game.Festival.Find(type)?.FestivalBehavior?.AcceptsClientPoint(game, index, point) == true)
        {
            game.Report(game.Festival.AddFestivalPoint(game, type, index, point));
        }
    }

    /// <summary>A point bought for the guild festival also counts for the other members of the player's guild.</summary>
    public static void PlayFestival(this LiveGame live, FestivalType type, int index, int point)
    {
        var before = GuildFestivalPoint(live.Game);
        live.Game.PlayFestival(type, index, point);
        var bought = GuildFestivalPoint(live.Game) - before;
        if (type == FestivalType.Guild && bought > 0)
        {
            live.World.Shared.Guilds.AddFestivalPoint(live.World, bought);
        }
    }

    /// <summary>The guild festival's milestones count the guild mates' restores that the member's entry records as well.</summary>
    public static void ClaimFestivalReward(this LiveGame live, FestivalType type, int rewardIndex)
    {
        var counted =
            type == FestivalType.Guild
                ? RestoreFestivalBehavior.GetRestoreCount(
                    live.World.Shared.Guilds.FestivalPointOf(live.Game.User.GameId, live.Game.DataVersion)
                )
                : 0;
        live.Game.ClaimFestivalReward(type, rewardIndex, counted);
    }

    private static int GuildFestivalPoint(Game game) =>
        game.Festival.Find(FestivalType.Guild)?.FestivalBehavior is RestoreFestivalBehavior restore ? restore.Point : 0;

    /// <summary>A missing festival's claim is refused where it is made.</summary>
    public static void ClaimFestivalReward(this Game game, FestivalType type, int rewardIndex, int overlappingPoint)
    {
        if (game.Festival.Find(type)?.FestivalBehavior?.HasEarnedReward(rewardIndex) != false)
        {
            game.Report(game.Festival.AddFestivalRewardItem(game, type, rewardIndex, overlappingPoint));
        }
    }
}
