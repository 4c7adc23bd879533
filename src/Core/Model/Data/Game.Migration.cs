/*
 * Upgrades a stored player document to the version of the running static data. MigrationData
 * compares the two versions and does nothing when they match; otherwise it runs the repairs the
 * document has not had, then RefreshData, and stores the new version at the end. Repairs rewrite
 * old data in place, while RefreshData adds heroes, quests and market products that are still
 * missing, so it comes after them. A document with no version takes no repairs, just a first fill
 * of the stores and the same refresh.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private static readonly TimeSpan RewardedMailLifetime = TimeSpan.FromDays(365);

    /// <summary>Each repair runs once, when the static data first reaches its version. Oldest first.</summary>
    private static readonly (Version Version, Action<Game> Run)[] MigrationSteps =
    [
        (new(1, 11, 1), game => game.MigrationData_1_11_1()),
        (new(1, 13, 1), game => game.MigrationData_1_13_1()),
        (new(1, 14, 1), game => game.MigrationData_1_14_1()),
        (new(1, 16, 1), game => game.MigrationData_1_16_1()),
        (new(1, 16, 3), game => game.MigrationData_1_16_3()),
        (new(1, 17, 1), game => game.MigrationData_1_17_1()),
        (new(1, 18, 1), game => game.MigrationData_1_18_1()),
        (new(1, 23, 1), game => game.MigrationData_1_23_1()),
        (new(1, 25, 1), game => game.MigrationData_1_25_1()),
        (new(1, 28, 1), game => game.MigrationData_1_28_1()),
        (new(1, 28, 3), game => game.MigrationData_1_28_3()),
        (new(1, 29, 1), game => game.MigrationData_1_29_1()),
        (new(1, 29, 2), game => game.MigrationData_1_29_2()),
        (new(1, 29, 3), game => game.MigrationData_1_29_3()),
        (new(1, 31, 1), game => game.MigrationData_1_31_1()),
        (new(1, 31, 4), game => game.MigrationData_1_31_4()),
        (new(1, 33, 1), game => game.MigrationData_1_33_1()),
        (new(1, 35, 1), game => game.MigrationData_1_35_1()),
        (new(1, 36, 1), game => game.MigrationData_1_36_1()),
        (new(1, 37, 1), game => game.MigrationData_1_37_1()),
        (new(1, 38, 1), game => game.MigrationData_1_38_1()),
        (new(1, 42, 1), game => game.MigrationData_1_42_1()),
        (new(1, 44, 1), game => game.MigrationData_1_44_1()),
        (new(1, 46, 1), game => game.MigrationData_1_46_1()),
        (new(1, 47, 1), game => game.MigrationData_1_47_1()),
        (new(1, 49, 1), game => game.MigrationData_1_49_1()),
        (new(1, 51, 1), game => game.MigrationData_1_51_1()),
        (new(1, 53, 1), game => game.MigrationData_1_53_1()),
        (new(1, 54, 1), game => game.MigrationData_1_54_1()),
        (new(1, 55, 1), game => game.MigrationData_1_55_1()),
        (new(1, 56, 1), game => game.MigrationData_1_56_1()),
        (new(1, 59, 1), game => game.MigrationData_1_59_1()),
        (new(1, 61, 2), game => game.MigrationData_1_61_2()),
        (new(1, 62, 3), game => game.MigrationData_1_62_3()),
        (new(1, 64, 1), game => game.MigrationData_1_64_1()),
        (new(1, 64, 2), game => game.MigrationData_1_64_2()),
        (new(1, 64, 3), game => game.MigrationData_1_64_3()),
        (new(1, 64, 4), game => game.MigrationData_1_64_4()),
        (new(1, 64, 5), game => game.MigrationData_1_64_5()),
        (new(1, 64, 6), game => game.MigrationData_1_64_6()),
        (new(1, 70, 1), game => game.MigrationData_1_70_1()),
        (new(1, 71, 1), game => game.MigrationData_1_71_1()),
    ];

    /// <summary>Brings the document up to the running static data.</summary>
    public void MigrationData()
    {
        var target = DataBase.Instance.Version;
        if (DataVersion == target)
        {
            return;
        }

        // No version means there is no old data to repair, so the steps are passed over and the
        // daily and weekly stores get their first fill.
        if (DataVersion is null)
        {
            RefreshDailyStore();
            RefreshWeeklyStore();
        }
        else
        {
            Migration_Preprocess();
            // A document at 1.29.1 with static data at 1.31.1 runs 1.29.2, 1.29.3 and 1.31.1, in
            // table order. DataVersion must keep its old value during the loop, since the filter
            // reads it again for each step.
            foreach (var (_, run) in MigrationSteps.Where(step => DataVersion < step.Version && step.Version <= target))
            {
                run(this);
            }
        }

        RefreshData();
        // Written last, so that a step or refresh that throws does not leave the document marked
        // as upgraded.
        DataVersion = target;
    }

    /// <summary>
    /// Steps reach presets by index, up to HeroInfo.HardcorePresetIndex, so each hero first gets
    /// empty presets until it has PresetCount of them.
    /// </summary>
    private void Migration_Preprocess()
    {
        foreach (var info in HeroInfos.Values)
        {
            while (info.EquipPresets.Count < HeroInfo.PresetCount)
            {
                info.EquipPresets.AddEmpty();
            }
        }
    }

    /// <summary>Fills in whatever the static data has and the document lacks.</summary>
    private void RefreshData()
    {
        var now = Clock.UtcNow;
        Festival.RefreshFestival(this);
        RefreshSkinStore();
        foreach (var code in GetHeroCodesWithout(DungeonType.Stage))
        {
            AddLockedHero(code, [DungeonType.Stage, .. MirroredTypes]);
        }

        foreach (var key in DataBase.Instance.QuestBases.Keys.Where(key => !QuestScores.ContainsKey(key)))
        {
            QuestScores.Add(key, 0);
        }

        if (GuildQuestScores.Count == 0)
        {
            RefreshGuildQuest(now);
        }

        foreach (var offer in DataBase.Instance.MarketProductBases.Values)
        {
            RefreshMarketProduct(offer);
        }

        // ToList picks the expired mails before the first is removed, so the walk does not run
        // over a changing collection. A mail exactly 365 days old is kept.
        foreach (var (mailId, _) in RewardedMails.Where(mail => now - mail.Value > RewardedMailLifetime).ToList())
        {
            RewardedMails.Remove(mailId);
        }

        RefreshGuideMission();
    }

    /// <summary>
    /// A product the document lacks starts with full stock. One with a negative recharge time must
    /// hold its maximum less its total: when the maximum goes from 3 to 5 at a total of 2, its
    /// count of 1 becomes 3. Products with a recharge time of zero or more keep their stored stock.
    /// </summary>
    private void RefreshMarketProduct(MarketProductBase offer)
    {
        if (!MarketProducts.TryGetValue(offer.Code, out var product))
        {
            MarketProducts.Add(offer.Code, new MarketProduct(offer.Code, (Fixed)offer.MaxCount, 0, false));
        }
        else if (offer.RechargeSeconds < 0 && product.Count != (Fixed)(offer.MaxCount - product.Total))
        {
            MarketProducts[offer.Code] = new MarketProduct(
                offer.Code,
                (Fixed)(offer.MaxCount - product.Total),
                product.Total,
                false
            );
        }
    }

    /// <summary>
    /// Returned as a finished list, because callers add records to HeroInfos while they walk it.
    /// </summary>
    private List<string> GetHeroCodesWithout(DungeonType type) =>
        [
            .. DataBase
                .GetEntityBases<HeroBase>()
                .Select(hero => hero.Code)
                .Where(code => GetHeroInfo(type, code) is null),
        ];

    private void AddLockedHero(string code, DungeonType[] types)
    {
        foreach (var type in types)
        {
            HeroInfos.Set(new HeroInfo(type, code, 0));
        }
    }
}
