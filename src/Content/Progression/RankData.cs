/*
 * Writes one row per tier for each ranking, using the same seven tiers throughout. Add calls
 * AddLadder once per arena difficulty and once for each other ranking, passing a function that
 * turns a tier's share into rewards. AddLadder stores those rewards as JSON text and numbers the
 * rows across all the rankings in the order of the calls.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Content.Progression;

/// <summary>The tiers of the eight rankings and what each pays at the end of a period.</summary>
internal static class RankData
{
    /// <summary>Keeps a tier that goes by place from also matching on the percentile.</summary>
    private const double NoPercentile = -1;

    /// <summary>
    /// Kept from best to worst, because a tier's position gives its RankScore. The top three go by
    /// place; the rest have place 0 and go by percentile, with limits that widen down to 1.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new("Champion", ("챔피언", "Champion"), 1, NoPercentile, 10),
        new("Master", ("마스터", "Master"), 3, NoPercentile, 8),
        new("Diamond", ("다이아", "Diamond"), 10, NoPercentile, 6),
        new("Platinum", ("플래티넘", "Platinum"), 0, 0.15, 4),
        new("Gold", ("골드", "Gold"), 0, 0.35, 3),
        new("Silver", ("실버", "Silver"), 0, 0.65, 2),
        new("Bronze", ("브론즈", "Bronze"), 0, 1, 1),
    ];

    public static void Add(ContentBuilder content)
    {
        // Range takes a start and a count, so this covers Normal to Hardcore only while Normal is
        // 1. On Normal, a Champion's share of 10 pays 5 * 10 * 2 = 100 diamonds and 50 honor
        // coins.
        foreach (var difficulty in Enumerable.Range(DifficultyInfo.Normal, DifficultyInfo.Hardcore))
            AddLadder(
                content,
                RankType.Arena,
                difficulty,
                share => [new Diamond(5 * share * (difficulty + 1)), new HonorCoin(5 * share * difficulty)]
            );

        // The other rankings are told apart by these numbers in place of a difficulty.
        AddLadder(
            content,
            RankType.WorldBoss,
            0,
            share => [new Diamond(20 * share), new SoulCrystal(10 * share), new HonorCoin(10 * share)]
        );
        AddLadder(
            content,
            RankType.Torment,
            100,
            share => [new Diamond(25 * share), new PrismStone(5 * share), new EgoDigest(5 * share)]
        );
        AddLadder(content, RankType.GuildWar, 200, share => [new Diamond(30 * share), new HonorCoin(15 * share)]);
        AddLadder(
            content,
            RankType.ChaosOfTower,
            300,
            share => [new Diamond(15 * share), Rewards.CoreBoxes(share), new ReforgingStone(share)]
        );
    }

    /// <summary>
    /// The pay function must return one to three rewards: an empty array fails at rewards[0], and a
    /// fourth would be dropped without notice. Missing second and third rewards are stored as null.
    /// </summary>
    private static void AddLadder(ContentBuilder content, RankType type, int difficulty, Func<int, IItem[]> pay)
    {
        foreach (var (index, tier) in Tiers.Index())
        {
            // Removing the line breaks puts each reward's JSON on a single line; breaks inside
            // string values are escaped in JSON and so stay intact.
            var rewards = pay(tier.Share)
                .Select(item => DataBase.SerializeToJson(item, typeof(IItem)).ReplaceLineEndings(""))
                .ToList();
            // Order is read before the row is added and runs on across ladders: from an empty
            // table the first takes 1 to 7 and the second starts at 8. RankScore falls from 7 for
            // Champion to 1 for Bronze.
            content.Data.RankBases.Add(
                new RankBase
                {
                    Order = content.Data.RankBases.Count + 1,
                    Difficult = difficulty,
                    Type = type,
                    Emblem = tier.Emblem,
                    Title = content.Text(tier.Title),
                    Rank = tier.Place,
                    RankPercent = new(tier.Percentile),
                    RankScore = Tiers.Length - index,
                    Reward1Data = rewards[0],
                    Reward2Data = rewards.ElementAtOrDefault(1),
                    Reward3Data = rewards.ElementAtOrDefault(2),
                }
            );
        }
    }

    private sealed record Tier(string Emblem, Bilingual Title, int Place, double Percentile, int Share);
}
