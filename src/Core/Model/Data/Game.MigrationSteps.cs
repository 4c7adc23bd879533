/*
 * Repairs stored player documents, one method for each version in the table that MigrationData
 * walks, with shared helpers at the end for passes, heroes and festivals. The steps change heroes,
 * items, quest scores and market products in place, and each works on what the earlier ones left,
 * so their order matters. Some steps run another one, as 1.16.3 does with 1.16.1 and 1.64.1 with
 * 1.64.6, so those two must bear running twice in one upgrade. RefreshData follows the last step,
 * so heroes or products new to the static data may still be missing here.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>
    /// Turns each legendary equip of the Earrings or Necklace line into two, one of its own base
    /// and one of the other line, both raised by the old level. GetItems returns a snapshot, so
    /// items can be added and removed inside the loop.
    /// </summary>
    private void MigrationData_1_11_1()
    {
        const string Earrings = "Earrings";
        const string Necklace = "Necklace";
        var random = new CoreRandom();
        foreach (
            var old in GetItems<Equip>()
                .Where(equip => equip is { Grade: EquipGrade.Legendary, EquipBase.Line: Earrings or Necklace })
        )
        {
            var otherLine = old.EquipBase.Line == Earrings ? Necklace : Earrings;
            var otherDice = new EquipDice(
                old.Difficult,
                old.Stage,
                Fixed.Zero,
                old.Grade,
                old.Grade,
                EquipType.Accessory,
                otherLine,
                ""
            );
            AddAtLevel(
                EquipDice.CastEquip(old.EquipBase, old.Grade, old.Difficult, old.Stage, random, -1, -1),
                old.Level
            );
            AddAtLevel(otherDice.Cast(random), old.Level);
            RemoveItem(old, ignoreLock: true);
        }

        void AddAtLevel(Equip equip, int level)
        {
            for (var i = 0; i < level; i++)
            {
                equip.LevelUp();
            }

            AddStorableItem(equip, ItemState.Bag);
        }
    }

    private void MigrationData_1_13_1()
    {
        foreach (var info in HeroInfos.Values.Where(info => info.Hero.IsUnlock))
        {
            Grant(new ProfileIcon(info.HeroBase.ResourceCode));
        }

        // With a time under each code, UpdateSuddenMarketProduct finds these offers already
        // started and does not start their time limit again.
        Statistics.Tutorials.Clear();
        foreach (var code in Enum.GetValues<TutorialCode>())
        {
            Statistics.Tutorials[code] = Clock.UtcNow;
        }
    }

    private void MigrationData_1_14_1()
    {
        // Moves the collection from its own list to a state on the inventory entries. The list is
        // cleared only after its entries are marked, and the stash is resized last because its
        // size counts the Collected entries.
        foreach (var entry in GetEntries(EquipCollections.Values))
        {
            entry.AddCollection();
        }

        EquipCollections.Clear();
        UpdateStashSize();
    }

    /// <summary>
    /// Each difficulty below the unlocked one counts as cleared to MaxStage, and the unlocked one
    /// gets the top stage reached. With two difficulties below it, that makes three scores.
    /// </summary>
    private void MigrationData_1_16_1()
    {
        for (var difficult = DifficultyInfo.Normal; difficult < Statistics.UnlockedDifficult; difficult++)
        {
            SetHighScore(ScoreType.BossKillHigh, difficult, DataBase.MaxStage);
        }

        SetHighScore(ScoreType.BossKillHigh, Statistics.UnlockedDifficult, Statistics.TopClearStage);
    }

    private void MigrationData_1_16_3()
    {
        RestartQuests(
            GetQuests(QuestType.NormalGoldPass)
                .Concat(GetQuests(QuestType.NightmareGoldPass))
                .Where(quest => quest.Item is EquipDice)
        );
        MigrationData_1_16_1();
    }

    private void MigrationData_1_17_1()
    {
        // Set takes no key, so adding each record again files it under the key that follows from
        // the record itself. The list is needed because Clear empties the source.
        var infos = HeroInfos.Values.ToList();
        HeroInfos.Clear();
        infos.ForEach(info => HeroInfos.Set(info));
    }

    private void MigrationData_1_18_1()
    {
        foreach (var info in HeroInfos.Values)
        {
            info.Auto ??= new HeroAuto();
            info.Auto.EquipBalance = 3;
        }
    }

#pragma warning disable CS0612, CS0618 // These steps wind up the retired passes.
    private void MigrationData_1_23_1()
    {
        LastUpdatedTime = LastQuestCheckTime == default ? LastUpdatedTime : LastQuestCheckTime;
        if (Statistics.UnlockedDifficult >= DifficultyInfo.Hell)
        {
            Progress.UnlockedWorldBossRow = 1;
        }

        Grant(new WorldBossTicket(3));
        Grant(new ArenaTicket(3));
        RefreshWeeklyStore();
        RefreshDailyStore();
        foreach (var info in HeroInfos.Values.Where(info => info.DeckState == DeckState.Banned))
        {
            info.SetDeckStateToBannedForever();
        }

        foreach (var info in GetHeroInfos(DungeonType.Arena).ToList())
        {
            HeroInfos.Set(info.CloneToExtraDungeon(DungeonType.WorldBoss));
        }

        // A gold pass holder gets the paid rewards of unfinished quests too; the free track pays
        // just the quests that reached their target.
        if (HasCustomItem(CustomItemCode.GoldPass))
        {
            PayOutOpenQuests(QuestType.DungeonPassPaid);
        }

        PayOutFinishedQuests(QuestType.DungeonPassFree);
    }

    private void MigrationData_1_33_1() => EndDungeonPass(QuestType.DungeonGoldPass, QuestType.DungeonPass);

    /// <summary>
    /// Two sets of pass quests take turns: 1.33.1 pays out the first, this step ends the second and
    /// restarts the first, and 1.51.1 does the reverse. A set must be paid out before it restarts,
    /// since its scores go back to 0.
    /// </summary>
    private void MigrationData_1_37_1() =>
        DungeonPassMigrationData(
            QuestType.DungeonGoldPass2,
            QuestType.DungeonPass2,
            QuestType.DungeonPass,
            QuestType.DungeonGoldPass
        );

    private void MigrationData_1_51_1()
    {
        DungeonPassMigrationData(
            QuestType.DungeonGoldPass,
            QuestType.DungeonPass,
            QuestType.DungeonGoldPass2,
            QuestType.DungeonPass2
        );
        foreach (var side in (DungeonType[])[DungeonType.GuildWarDefense, DungeonType.GuildWarOffense])
        {
            foreach (var info in GetRecords(side))
            {
                DropLostEquips(info);
            }

            ReturnToPile(side);
        }
    }
#pragma warning restore CS0612, CS0618

    private void MigrationData_1_25_1()
    {
        foreach (var entry in ItemInfos.Values.Where(entry => entry.Item is Equip && !entry.HasState(ItemState.Bag)))
        {
            entry.PutInStash();
        }

        UpdateStashSize();
    }

    /// <summary>
    /// The potions all leave the inventory before the first is added again, so that AddStorableItem
    /// can join them into new stacks rather than meet their old entries. The states of the old
    /// entries are not carried over.
    /// </summary>
    private void MigrationData_1_28_1()
    {
        var potions = GetItems<Potion>();
        potions.ForEach(potion => ItemInfos.Remove(potion.Key));
        potions.ForEach(potion => AddStorableItem(potion, ItemState.Bag));
        UpdateBagSize();
    }

    /// <summary>
    /// Must follow 1.28.1, which makes new entries and would drop the locks.
    /// </summary>
    private void MigrationData_1_28_3() => GetItems<Potion>().ForEach(potion => LockItem(potion.Key, isLock: true));

    private void MigrationData_1_29_1()
    {
        Settings.SetEquipDropPush = true;
        Settings.HardcoreDefeatPush = true;
        Settings.HardcoreHeroExtinctionPush = true;
        Settings.HeroExtinctionWaitingValue = 2;
        Grant(new HardcoreTicket(3));
    }

    private void MigrationData_1_29_2()
    {
        foreach (var equip in GetItems<Equip>())
        {
            foreach (var (key, value) in equip.Attributes.ToList())
            {
                if (!equip.EquipBase.FixedAttributeBases.TryGetValue(key, out var attribute))
                {
                    continue;
                }

                // With a range of 10 to 20, a value of 25 becomes 20 and one of 5 becomes 10.
                // Attributes without a fixed base were skipped above, as there is no range to test
                // them against.
                var (min, max) = attribute.GetFullRange(equip.EquipBase);
                if (value > max || value < min)
                {
                    var (limit, separator) = value > max ? (max, " | ") : (min, " ");
                    equip.Attributes[key] = limit;
                    CoreDebug.LogWarning(
                        $"[MigrationData_1_29_2] FixEquipBug {User.GameId}{separator}{equip.Id} {equip.Code} {key} {value}=>{limit}"
                    );
                }
            }
        }
    }

    /// <summary>
    /// Stage heroes keep their hardcore preset when the game is hardcore; the others have it
    /// emptied. Migration_Preprocess has already made sure that the index exists.
    /// </summary>
    private void MigrationData_1_29_3()
    {
        foreach (var info in HeroInfos.Values.Where(info => !(IsHardcore && info.DungeonType == DungeonType.Stage)))
        {
            info.EquipPresets.ClearAt(HeroInfo.HardcorePresetIndex);
        }
    }

    private void MigrationData_1_31_1()
    {
        Settings.HardcoreOfflinePlay = true;
        foreach (var info in HeroInfos.Values)
        {
            // The normal settings equip from the top preset when presets were on; otherwise
            // equipping is off and the mode is EachFloor. The hardcore settings below have
            // equipping on whatever the old switch said.
            info.Auto = Rebuild(
                info,
                info.IsAutoPresetOn,
                info.IsAutoPresetOn ? AutoEquipMode.TopPreset : AutoEquipMode.EachFloor
            );
            if (info.DungeonType == DungeonType.Stage && Statistics.UnlockedDifficult >= DifficultyInfo.Hardcore)
            {
                info.AutoInHardcore = Rebuild(info, isEquipOn: true, AutoEquipMode.EachFloor);
            }
        }

        if (IsHardcore && IsRunning)
        {
            foreach (
                var entry in GetInventoryItemInfos(DungeonType.Stage, ItemState.Stash)
                    .Where(entry => entry.Item is Equip)
            )
            {
                entry.AddDeck();
            }
        }

        Dungeon.UpdateHeroPriorityList();

        static HeroAuto Rebuild(HeroInfo info, bool isEquipOn, AutoEquipMode mode) =>
            new()
            {
                IsStatOn = info.IsAutoStatOn,
                EquipBalance = info.AutoEquipBalance,
                Stat4 = info.AutoStat4,
                IsEquipOn = isEquipOn,
                EquipMode = mode,
            };
    }

    private void MigrationData_1_31_4()
    {
        if (IsRunning)
        {
            // Each level above the first counts as one card: heroes at levels 3, 1 and 4 give 5 +
            // 2 + 0 + 3 = 10. Max keeps a stored total that is already higher.
            var cards = 5 + GetBattleHeroes(DungeonType.Stage).Sum(info => info.Hero.Level - 1);
            Dungeon.TotalHeroLevelCard = Math.Max(Dungeon.TotalHeroLevelCard, cards);
        }
    }

    private void MigrationData_1_35_1() => UpdateEquipCollectedCount();

    /// <summary>Version 1.36.1 changed nothing that is stored; the step stays so that the list follows the versions.</summary>
    private void MigrationData_1_36_1() { }

    private void MigrationData_1_38_1() => GiveStarterHeroes("Scar", "Olivia");

    private void MigrationData_1_42_1()
    {
        string[] keys =
        [
            "FirstTime_BossKillHigh_4_99",
            "HardcorePass_BossKillHigh_4_29",
            "HardcorePass_BossKillHigh_4_54",
            "HardcorePass_BossKillHigh_4_69",
            "HardcorePass_BossKillHigh_4_84",
            "TormentPass_TormentPassPoint_3_40130",
            "TormentGoldPass_TormentPassPoint_3_2800",
            "TormentGoldPass_TormentPassPoint_3_8860",
            "TormentGoldPass_TormentPassPoint_3_24540",
        ];
        // CompletedScore means the reward was taken. Setting such a quest back to its target lets
        // the reward be taken once more; quests still in progress keep their score.
        foreach (var key in keys)
        {
            if (DataBase.Instance.QuestBases.TryGetValue(key, out var quest) && GetQuestScore(quest) == CompletedScore)
            {
                QuestScores[key] = quest.TargetScore;
            }
        }
    }

    private void MigrationData_1_44_1() => RefreshGuildQuest(Clock.UtcNow);

    private void MigrationData_1_46_1()
    {
        foreach (var type in Enum.GetValues<FestivalType>())
        {
            if (Festival.Find(type) is { } festival)
            {
                festival.FestivalType = type;
                festival.FestivalBehavior?.FestivalType = type;
            }
        }
    }

    private void MigrationData_1_47_1()
    {
        Currencies.Remove(nameof(GuildHonor));
        // In season 12 this stores 11, so the running season does not count as rewarded.
        Progress.GuildWarRewardedSeason = ServerBoard.GuildWarSeason - 1;
        foreach (var hero in GetRecords(DungeonType.Stage).Select(info => info.Hero))
        {
            var state = ServerBoard.BannedHeroes.Contains(hero.Code) ? DeckState.Banned : DeckState.Pile;
            AddExtraDungeonHero(DungeonType.GuildWarOffense, hero.Code, hero.Grade, state);
            AddExtraDungeonHero(DungeonType.GuildWarDefense, hero.Code, hero.Grade, state);
        }
    }

    /// <summary>
    /// 1.47.1 worked from the Stage records, so a hero without one got no guild war record there.
    /// Testing the defense side is enough, as the two sides are added together.
    /// </summary>
    private void MigrationData_1_49_1() =>
        GetHeroCodesWithout(DungeonType.GuildWarDefense)
            .ForEach(code => AddLockedHero(code, [DungeonType.GuildWarDefense, DungeonType.GuildWarOffense]));

    private void MigrationData_1_53_1() => UpdateEquipCollectedCount();

    private void MigrationData_1_54_1() => ReturnToPile(DungeonType.GuildWarOffense);

    private void MigrationData_1_55_1() => GiveStarterHeroes("Groll", "Ashkern");

    private void MigrationData_1_56_1()
    {
        AddNewArtifacts(this);
        Festival.ForceRefreshFestival(this, FestivalType.Christmas);
    }

    private void MigrationData_1_59_1() => AddNewDefense(this);

    /// <summary>
    /// When the static data sets a later end for the summer festival, the stored one is made to end
    /// a day ago instead, so it is over when RefreshFestival runs. The bingo step below takes the
    /// later end.
    /// </summary>
    private void MigrationData_1_61_2() =>
        FindExtendedFestival(FestivalType.Summer)?.EndTime = Clock.UtcNow.AddDays(-1);

    private void MigrationData_1_62_3() =>
        FindExtendedFestival(FestivalType.Bingo)?.EndTime = DataBase.Instance.FestivalBases[FestivalType.Bingo].EndTime;

    private void MigrationData_1_64_1()
    {
        // Adds the tower records at once, so that 1.64.6 finds no hero without one when it comes
        // up later in the same upgrade. A document already past 1.64.1 reaches that repair through
        // 1.64.6 alone.
        MigrationData_1_64_6();
        Grant(new ChaosOfTowerTicket(3));
        UpdateCoreSize();
    }

    private void MigrationData_1_64_2() => GetItems<Core>().ForEach(core => core.Migration_1_64_2());

    private void MigrationData_1_64_3()
    {
        foreach (var quest in GetQuests(QuestType.ChaosOfTowerClear))
        {
            if (GetQuestScore(quest) is { } score)
            {
                ChaosOfTowerQuest.QuestScores[quest.Key] = score;
                QuestScores.Remove(quest.Key);
            }
        }
    }

    private void MigrationData_1_64_4()
    {
#pragma warning disable CS0618 // This step removes the retired offers.
        for (
            var code = MarketProductCode.chance_core_first_identify_1;
            code <= MarketProductCode.chance_core_first_identify_5;
            code++
        )
        {
            MarketProducts.Remove(code);
        }
#pragma warning restore CS0618
    }

    private void MigrationData_1_64_5()
    {
        if (Dungeon.GetCurrentActivatedRoom() is { DungeonType: DungeonType.GuildWarOffense } room)
        {
            Dungeon.LeaveRoom(room.Key, -1);
            Grant(new SymbolOfConquest(1));
        }
    }

    private void MigrationData_1_64_6()
    {
        foreach (var code in GetHeroCodesWithout(DungeonType.ChaosOfTower))
        {
            if (!TryGetHeroInfo(DungeonType.Stage, code, out var source))
            {
                AddLockedHero(code, [DungeonType.ChaosOfTower]);
                continue;
            }

            // The tower record is stored first, so that MountItem has a hero to work on. The hero
            // is copied from the Stage record but its equips come from the WorldBoss one; without
            // that record nothing is mounted.
            CopyToTower(source);
            foreach (var itemKey in GetHeroInfo(DungeonType.WorldBoss, code)?.UsingEquipSet.Values.ToList() ?? [])
            {
                MountItem(DungeonType.ChaosOfTower, code, itemKey, recursiveCall: false);
            }
        }
    }

    private void MigrationData_1_70_1()
    {
        foreach (var hero in GetRecords(DungeonType.ChaosOfTower).Select(info => info.Hero))
        {
            // Except works one way: a tower hero with skills A and B is copied again when the
            // Stage hero has A and C, but not when it has A, B and C.
            if (
                TryGetHeroInfo(DungeonType.Stage, hero.Code, out var source)
                && hero.GradeSkills.Except(source.Hero.GradeSkills).Any()
            )
            {
                CopyToTower(source);
            }
        }
    }

    private void MigrationData_1_71_1()
    {
        Festival.ForceRefreshFestival(this, FestivalType.Christmas);
        // The price is the whole balance, so the festival points drop to 0 through the normal
        // payment path.
        TryPay(GetCurrency<FestivalPoint>());
    }

    /// <summary>Ends one season of the dungeon pass and starts another.</summary>
    private void DungeonPassMigrationData(
        QuestType endDungeonGoldPass,
        QuestType endDungeonPass,
        QuestType restartDungeonGoldPass,
        QuestType restartDungeonPass
    )
    {
        EndDungeonPass(endDungeonGoldPass, endDungeonPass);
        RestartQuests(GetQuests(restartDungeonGoldPass).Concat(GetQuests(restartDungeonPass)));
    }

    /// <summary>A buyer of the gold pass gets all that is left of it; the free track pays what was reached.</summary>
    private void EndDungeonPass(QuestType goldPass, QuestType freePass)
    {
        if (
            HasCustomItem(CustomItemCode.DungeonGoldPass)
            && MarketProducts.ContainsKey(MarketProductCode.dungeon_gold_pass)
        )
        {
            // Item and product go together. RefreshMarketProduct later adds the product again with
            // full stock, if the static data still has it.
            CustomItems.Remove(CustomItemCode.DungeonGoldPass);
            MarketProducts.Remove(MarketProductCode.dungeon_gold_pass);
            PayOutOpenQuests(goldPass);
        }

        PayOutFinishedQuests(freePass);
    }

    /// <summary>
    /// Null means no score and CompletedScore a reward already taken; the other quests of the type
    /// pay, whether their target was reached or not.
    /// </summary>
    private void PayOutOpenQuests(QuestType type) =>
        PayOut(GetQuests(type).Where(quest => GetQuestScore(quest) is not (null or CompletedScore)));

    private void PayOutFinishedQuests(QuestType type) =>
        PayOut(GetQuests(type).Where(quest => GetQuestScore(quest) == quest.TargetScore));

    /// <summary>
    /// Rewards are taken and granted one at a time as GrantAll walks the query; OfType drops a
    /// quest that yields null.
    /// </summary>
    private void PayOut(IEnumerable<QuestBase> quests) => GrantAll(quests.Select(TakeQuestReward).OfType<IItem>());

    /// <summary>
    /// Also wipes CompletedScore, so the rewards can be earned again.
    /// </summary>
    private void RestartQuests(IEnumerable<QuestBase> quests)
    {
        foreach (var quest in quests)
        {
            QuestScores[quest.Key] = 0;
        }
    }

    /// <summary>Every record of a type, with the guild-war attackers that cannot fight just now.</summary>
    private List<HeroInfo> GetRecords(DungeonType type) =>
        [.. HeroInfos.Values.Where(info => info.DungeonType == type)];

    private void ReturnToPile(DungeonType type)
    {
        foreach (var info in GetRecords(type).Where(info => info.DeckState == DeckState.Out))
        {
            info.SetDeckState(DeckState.Pile);
        }
    }

    /// <summary>
    /// Clears preset places whose equip is gone or ethereal, in the presets below the hardcore one.
    /// The preset in use goes through RemoveEquipInPreset, which also gets the game; the others are
    /// edited directly. ToList is needed because entries are removed during the walk.
    /// </summary>
    private void DropLostEquips(HeroInfo info)
    {
        for (var index = 0; index < HeroInfo.HardcorePresetIndex; index++)
        {
            foreach (
                var (part, _) in info.ReadEquipPreset(index)
                    .Where(entry => GetItem(entry.Value) is null or Equip { IsEthereal: true })
                    .ToList()
            )
            {
                if (index == info.EquipPresetIndex)
                {
                    info.RemoveEquipInPreset(part, this);
                }
                else
                {
                    info.GetEquipPreset(index).Remove(part);
                }
            }
        }
    }

    /// <summary>
    /// Unlocks a hero that has a locked Stage record and grants its icon with it. A hero already
    /// unlocked, or with no record, gets nothing.
    /// </summary>
    private void GiveStarterHeroes(params string[] codes)
    {
        foreach (var code in codes)
        {
            if (GetHeroInfo(DungeonType.Stage, code)?.Hero is { IsUnlock: false } hero)
            {
                hero.Unlock();
                Grant(new ProfileIcon(code));
            }
        }
    }

    /// <summary>
    /// The copy is stored last, once it is ready and in the pile, whatever the Stage hero's own
    /// deck state. For a hero that already has a tower record, as in 1.70.1, it takes that record's
    /// place.
    /// </summary>
    private void CopyToTower(HeroInfo source)
    {
        var copy = source.CloneToExtraDungeon(DungeonType.ChaosOfTower);
        ReadyForExtraDungeon(copy.Hero);
        copy.SetDeckState(DeckState.Pile);
        HeroInfos.Set(copy);
    }

    /// <summary>The document's festival when the static data now lets it end later.</summary>
    private FestivalData? FindExtendedFestival(FestivalType type) =>
        Festival.Find(type) is { } festival
        && DataBase.Instance.FestivalBases.TryGetValue(type, out var record)
        && record.EndTime > festival.EndTime
            ? festival
            : null;
}
