/*
 * Supplies the weighted table of operations that the random test draws from: four factories cover
 * runs, heroes, items and the account. An entry is a delegate that picks its arguments when it is
 * run, so the choices follow the game state of that moment and advance the one seeded generator in
 * the order of execution. Small helpers guard a call, wait before it or choose a hero for it. An
 * operation whose guard fails simply does nothing, and the test then counts it as having changed
 * nothing. Adding, removing or reordering a draw shifts the random sequence for what follows it
 * under the same seed.
 */
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

public sealed partial class RandomOperationTests
{
    /// <summary>
    /// Read again at each use, so Advance sees the dungeon as it is when drawn and not as it was
    /// when the table was built. A room that is a copy may still be advanced while the dungeon is
    /// not open.
    /// </summary>
    private bool IsRunning => Dungeon.State == DungeonState.Open;

    /// <summary>
    /// Weights are relative numbers of tickets: Advance holds 40 of the 81 in this table, because
    /// rooms need many steps before the rarer operations find something to act on. Ranges that
    /// start at -1, such as Next(-1, 4) giving -1 to 3, deliberately mix an index below zero with
    /// ordinary ones. StaleDecision names a decision id that matches nothing, and its HasPrice flag
    /// turns on the strict check in Perform: with no payment taken, not one path of the document
    /// may change.
    /// </summary>
    private Operation[] RunOperations() =>
        [
            new("Advance", () => When(IsRunning || Room.IsCopy, Advance), Weight: 40),
            new(
                "PlayBattle",
                () => InStep<BattleDecision>(battle => battle.PlayBattle(Room, random.Next(400), null)),
                Weight: 3
            ),
            new(
                "PickItem",
                () => InStep<IPickableDecision>(step => step.PickItem(random.Next(-1, 4), Room.DiceCaster)),
                Weight: 4
            ),
            new(
                "Choose",
                () =>
                    InStep<ScenarioDecision>(scene => Dungeon.DecideRoom(Room.Key, scene.Id, random.Next(-1, 3), true)),
                Weight: 6
            ),
            new("StaleDecision", () => Dungeon.DecideRoom(Room.Key, Unknown, 0, true), HasPrice: true),
            new("LeaveRoom", () => Dungeon.LeaveRoom(AnyKey([Room.Key]), random.Next(Room.ColumnCount)), Weight: 2),
            new(
                "OpenRecordedRoom",
                () => When(!Room.IsCopy, () => Dungeon.OpenRecordedRoom(AnyKey(Dungeon.RecordedRooms.Keys)))
            ),
            new(
                "UpdateRoomPriority",
                () => Dungeon.UpdateRoomPriority(Any(Dungeon.RoomPriorityTypes), random.Next(-1, 7))
            ),
            new("PrepareDungeon", PrepareAnyDungeon, Weight: 8),
            new("OpenDungeon", () => Game.OpenDungeon(), Weight: 8),
            new("Rebirth", () => Game.TryRebirth(isSunStone: Coin(), null), HasPrice: true),
            new("Arena", () => Dungeon.CreateArenaDungeonRoom(Coin())),
            new("WorldBoss", () => Dungeon.CreateWorldBossDungeonRoom(random.Next(3), Coin(), isTest: false)),
            new(
                "ClearWorldBoss",
                () => Game.ClearWorldBoss(Game.ServerBoard.WorldBossBase, 1, [AnyHero(DungeonType.WorldBoss)])
            ),
            new("Tower", () => Dungeon.CreateChaosOfTowerRoom(Coin())),
            new("GuildWarDefense", () => Dungeon.CreateGuildWarDefenseDungeonRoom(Any<GuildWarBuildingType>())),
            new("GuildWarOffense", AttackAnyBuilding),
        ];

    /// <summary>
    /// OnHero builds entries with weight 1 and no price, so the with expressions override just
    /// those two values on a copy of the record. AutoStat draws its first share from 0 to 199
    /// beside three fixed shares of 50, so the totals run from 150 to 349. ReplaceEquips offers
    /// about one equip in twenty. Unmount falls back to an empty list when the hero is unknown in
    /// that mode, which makes AnyKey return Unknown. MoveMonster starts from the cell of a placed
    /// monster, or from a random cell when none is placed.
    /// </summary>
    private Operation[] HeroOperations() =>
        [
            new(
                "UnlockHero",
                () =>
                    Game.UnlockHero(
                        DungeonType.Stage,
                        AnyKey(DataBase.GetEntityBases<HeroBase>().Select(hero => hero.Code))
                    ),
                HasPrice: true
            ),
            OnHero("GradeUpHero", (mode, hero) => Game.GradeUpHero(mode, hero, random.Next(4))) with
            {
                HasPrice = true,
                Weight = 2,
            },
            OnHero(
                "GradeSkill",
                (mode, hero) => Game.LevelUpHeroGradeSkill(mode, hero, Any<HeroGradeSkillCode>(), true)
            ) with
            {
                Weight = 2,
            },
            OnHero("ResetGradePoints", (mode, hero) => Game.ResetHeroGradePoints(mode, hero)),
            OnHero("ResetStat", (mode, hero) => Game.ResetStat(mode, hero)),
            OnHero("StatUp", (mode, hero) => Game.StatUpHero(mode, hero, Any<StatType>(), random.Next(-1, 4), true)),
            OnHero(
                "AutoStat",
                (mode, hero) => Game.UpdateAutoStat(mode, hero, new Stat4([random.Next(200), 50, 50, 50]), Coin(), true)
            ),
            OnHero(
                "AutoEquip",
                (mode, hero) => Game.UpdateAutoEquip(mode, hero, Any<AutoEquipMode>(), random.Next(6), Coin(), true)
            ),
            OnHero("SetSkin", (mode, hero) => Game.SetSkin(mode, hero, AnyKey(Game.SkinCodes), true)),
            OnHero("LockDeck", (mode, hero) => Game.LockHeroDeck(mode, hero, Coin(), true)),
            OnHero(
                "MountTrait",
                (mode, hero) => Game.MountTrait(mode, hero, [Any(DataBase.Instance.TraitBases.Keys)!], true)
            ),
            OnHero("Deck", (mode, hero) => Game.UpdateHeroDeck(mode, hero, Coin())),
            OnHero("Priority", (mode, hero) => Game.UpdateHeroPriority(mode, hero, random.Next(-1, 12))),
            OnHero("MoveHero", (mode, hero) => Game.UpdateHeroSpawnPosition(mode, hero, AnyCell())),
            OnHero("Mount", (mode, hero) => Game.MountItem(mode, hero, AnyItem<IStorableItem>(), true)) with
            {
                Weight = 3,
            },
            OnHero("MountCore", (mode, hero) => Game.MountItem(mode, hero, AnyItem<Core>(), true)),
            OnHero("MountPotion", (mode, hero) => Game.MountItem(mode, hero, AnyItem<Potion>(), true)),
            OnHero(
                "Unmount",
                (mode, hero) =>
                    Game.UnmountItem(
                        mode,
                        hero,
                        AnyKey(Game.GetHeroInfo(mode, hero)?.GetCurrentEquipPreset().Values ?? []),
                        true
                    )
            ),
            OnHero(
                "ReplaceEquips",
                (mode, hero) => Game.ReplaceEquips(mode, hero, Items<Equip>().Where(_ => random.Next(20) == 0), true)
            ),
            OnHero("Preset", (mode, hero) => Game.ChangeEquipPresetIndex(mode, hero, random.Next(-1, 6), true)),
            new("DeployHeroes", () => DeployCards(Room.DungeonType), Weight: 3),
            new(
                "DeployMonster",
                () => Game.DeployMonsterInBattle(DungeonType.GuildWarDefense, "Nepenthes", AnyCell()),
                HasPrice: true
            ),
            new(
                "MoveMonster",
                () =>
                    Game.UpdateObjectSpawnPosition(
                        DungeonType.GuildWarDefense,
                        "",
                        Any(Game.GuildWarMonsterInfos)?.SpawnPosition ?? AnyCell(),
                        AnyCell()
                    )
            ),
        ];

    /// <summary>
    /// Items are looked up by key at run time, since earlier operations may have removed, moved or
    /// merged them. The three cores of SynthesizeCore are drawn independently, so one core can turn
    /// up both as the target and as a material. EmptyArtifactBox offers roughly half of the item
    /// keys whether or not they lie in the box. HasPrice belongs only on operations that change
    /// nothing when they are refused, because Perform fails on a change without a payment.
    /// </summary>
    private Operation[] ItemOperations() =>
        [
            new("RemoveItem", () => Game.RemoveItem(AnyItem<IStorableItem>(), Coin()), Weight: 3),
            new("Stash", () => Game.PutItemInStash(AnyItem<Equip>())),
            new("Bag", () => Game.PutItemInBag(AnyItem<Equip>())),
            new("Lock", () => Game.LockItem(AnyItem<IStorableItem>(), Coin())),
            new(
                "Collect",
                () =>
                    Game.PutItemInCollection(
                        AnyKey(Items<Equip>().Where(equip => equip.Grade.IsUnique()).Select(equip => equip.Id))
                    )
            ),
            new("Identify", () => Game.IdentifyItem(AnyItem<IStorableItem>())),
            new("LevelUpEquip", () => Game.LevelUpEquip(AnyItem<Equip>()), HasPrice: true),
            new("EnchantEquip", EnchantAnyTwins, Weight: 2),
            new("SynthesizeStone", () => Game.SynthesizeEquipStone(Any<EquipGrade>()), HasPrice: true),
            new("LevelUpCore", () => Game.LevelUpCore(AnyItem<Core>()), HasPrice: true),
            new("RebuildCore", () => Game.RebuildCore(AnyItem<Core>()), HasPrice: true),
            new(
                "SynthesizeCore",
                () => Game.TrySynthesisCore(AnyItem<Core>(), [AnyItem<Core>(), AnyItem<Core>()], random),
                Weight: 2
            ),
            new("DisassembleScroll", () => Game.DisassembleTormentScroll(AnyKey(Game.TormentScrolls.Keys))),
            new("OpenBox", () => Game.UseCustomItem(Any(Game.CustomItems.Keys)), Weight: 2),
            new("FillArtifactBox", () => Game.PutArtifactBoxEquip([AnyItem<IStorableItem>(), AnyItem<Equip>()])),
            new("EmptyArtifactBox", () => Game.OutArtifactBoxEquip(Game.ItemInfos.Keys.Where(_ => Coin()))),
            new("MeltArtifactBox", () => Game.DisassembleArtifactBox(random.Next(3))),
            new("EquipArtifact", () => Game.EquipArtifact([Any<ArtifactType>(), Any<ArtifactType>()])),
            new("UnequipArtifact", () => Game.UnEquipArtifact()),
            new("EnchantArtifact", () => Game.EnchantArtifact(Any<ArtifactType>(), random.Next(-1, 5)), HasPrice: true),
        ];

    /// <summary>
    /// Some choices are tilted towards success without excluding refusals. BuyWithAds keeps each
    /// product that costs an AdsCoupon and about half of the others; the coin stands first in the
    /// condition, so one draw is used per product whatever it costs. BuyFromStore merges the keys
    /// of three stores into one list, so a store with more products is chosen more often. Squander
    /// offers a held stack itself as the payment and skips those that are empty. RankReward leaves
    /// out RankType.None, while the festival operations can still draw any declared type.
    /// </summary>
    private Operation[] AccountOperations() =>
        [
            new("Fund", Fund),
            new("Squander", () => Game.TryPay(Any(Game.Currencies.Values.Where(held => held.Count > 0))), Weight: 4),
            new("Wait", () => Wait(() => Game.TryUpdateContents())),
            new("NewSeason", () => Wait(() => BeginSeason(random.Next(1, 4)))),
            new("BuyProduct", () => Game.BuyProductWithCost(Any(Game.MarketProducts.Keys)), Weight: 2),
            new(
                "BuyWithAds",
                () =>
                    Game.BuyProductWithAds(
                        Any(
                            Game.MarketProducts.Values.Where(product =>
                                Coin() || product.ProductBase.CostItem is AdsCoupon
                            )
                        ).Code
                    ),
                Weight: 2
            ),
            new("Recharge", () => Game.RechargeAllMarketProduct()),
            new(
                "BuyFromStore",
                () =>
                    Game.BuyStoreProduct(
                        AnyKey([
                            .. Game.DailyStoreProducts.Keys,
                            .. Game.WeeklyStoreProducts.Keys,
                            .. Game.SkinStoreProducts.Keys,
                        ])
                    ),
                Weight: 2
            ),
            new(
                "RefreshStore",
                () => When(Game.Progress.TryPaidRefreshDailyStore(Game), Game.RefreshDailyStore),
                HasPrice: true
            ),
            new(
                "Quest",
                () =>
                    When(
                        Game.TryCompleteQuest(
                            AnyKey(Game.QuestScores.Where(quest => quest.Value > 0).Select(quest => quest.Key)),
                            out var reward
                        ),
                        () => Game.TryAddItem(reward, ItemState.Bag)
                    )
            ),
            new("Score", () => Game.AddScore(Any(DataBase.Instance.GuildQuestBases.Values)!.ScoreType, 0, 1)),
            new("GuildQuest", () => Game.CompleteGuildQuest(AnyKey(Game.GuildQuestScores.Select(quest => quest.Key)))),
            new("GuideMission", () => (Coin() ? Game.CompleteGuideMission : (Action)Game.ForceCompleteGuideMission)()),
            new("GuideOffer", () => Game.CompleteGuideMissionPopupItem(Coin())),
            new("RankReward", () => Game.GetRankReward(Any(Enum.GetValues<RankType>().Except([RankType.None])))),
            new(
                "FestivalPoint",
                () => Game.Festival.AddFestivalPoint(Game, Any<FestivalType>(), random.Next(-1, 6), Coin() ? 1 : 100),
                Weight: 3
            ),
            new(
                "FestivalReward",
                () =>
                    Game.Festival.AddFestivalRewardItem(Game, Any<FestivalType>(), random.Next(-1, 8), random.Next(3)),
                Weight: 3
            ),
            new("EnterDefense", () => Game.EnterDefenseStage(random.Next(3))),
            new(
                "CompleteDefense",
                () => Game.CompleteDefenseStage(1, random.Next(5), random.Next(120), allowTest: Coin())
            ),
            new("DoubleDefenseReward", () => Game.DoubleDefenseRewardWithAd()),
            new("LevelUpAura", () => Game.LevelUpAura(AnyKey(Game.Defense.Auras.Keys)), HasPrice: true),
            new("BuyMythHero", () => Game.BuyMythHero(AnyKey(DataBase.Instance.DefenseHeroBases.Keys)), HasPrice: true),
            new("LinkAccount", () => Game.AccountLinkReward()),
            new("ChatLanguage", () => Game.SetChatLanguage(AnyKey(["en", "ko"]))),
            new(
                "Block",
                () => (Coin() ? Game.Settings.BlockUser : (Action<string>)Game.Settings.UnblockUser)(AnyKey(["a", "b"]))
            ),
        ];

    /// <summary>
    /// The condition is an ordinary argument, evaluated before the call, so a condition with
    /// effects takes place even if the action is then skipped. RefreshStore and Quest rely on this:
    /// the payment or the completion is tried first, and the follow-up runs only on success. It
    /// also means that the reward of Quest is already assigned when its action reads it.
    /// </summary>
    private static void When(bool condition, Action action)
    {
        if (condition)
            action();
    }

    /// <summary>
    /// The type argument selects the step: the action runs only if the current decision of an open
    /// room is a T. With a battle pending, for example, PickItem does nothing unless that decision
    /// is also an IPickableDecision. The action's own random draws are skipped too in that case.
    /// </summary>
    private void InStep<T>(Action<T> action)
    {
        // The state is tested first, so a room that is not open is never asked for its current
        // decision.
        if (Room.State == RoomState.Open && Room.GetCurrentDecision() is T step)
            action(step);
    }

    /// <summary>
    /// The clock moves before the callback, so the callback works with the later time. In the other
    /// order the new time would go unnoticed until some other operation looked at it.
    /// </summary>
    private void Wait(Action catchUp)
    {
        // The upper bound is exclusive: the wait lasts from 0 to 1439 minutes, at most 23 hours
        // and 59 minutes. A day boundary is therefore crossed on some waits and not on others.
        Time.Advance(TimeSpan.FromMinutes(random.Next(24 * 60)));
        catchUp();
    }

    /// <summary>
    /// Wraps a hero operation so that mode and hero are drawn together at each run. The mode is
    /// passed on with the hero because a hero's record is looked up per mode, and a code taken from
    /// one mode could be missing in another.
    /// </summary>
    private Operation OnHero(string name, Action<DungeonType, string> operation) =>
        new(
            name,
            () =>
            {
                // Stage gets half of the draws outright and its share of the other half as well,
                // since Any<DungeonType> can also return it. The remaining modes are still
                // reached, just less often.
                var mode = Coin() ? DungeonType.Stage : Any<DungeonType>();
                // AnyHero depends on the mode drawn above, so the two draws cannot change places.
                // It may return Unknown, either by chance or because no hero passed its filter,
                // and the operation must cope with that.
                operation(mode, AnyHero(mode));
            }
        );

    /// <summary>Mostly a hero that is fighting, since the others refuse so much.</summary>
    private string AnyHero(DungeonType mode) =>
        AnyKey(
            Game.GetHeroInfos(mode)
                .Where(info => info.IsInBattle() || random.Next(8) == 0)
                .Select(info => info.Hero.Code)
        );

    /// <summary>
    /// Both coordinates are odd: the first is 1, 3 or 5 and the second runs from 1 to 15, which
    /// gives 24 possible cells. Draws of 2 and 4, for instance, give the cell (5, 9). Nothing
    /// checks whether the cell is already taken, so moves onto an occupied one are tried as well.
    /// </summary>
    private Vector AnyCell() => new(1 + 2 * random.Next(3), 1 + 2 * random.Next(8));

    /// <summary>
    /// Prepares a run of random difficulty and then, for Hardcore, adds the stashed items to the
    /// deck. That last condition reads the difficulty from the dungeon and not from the local draw,
    /// so the stash is left alone if the dungeon did not take on Hardcore.
    /// </summary>
    private void PrepareAnyDungeon()
    {
        // The upper bound of Next is exclusive, hence the + 1 that lets Hardcore be drawn.
        var difficulty = random.Next(DifficultyInfo.Normal, DifficultyInfo.Hardcore + 1);
        // Only Hell looks for a scroll. Any returns null when none is held, so a Hell run can also
        // be prepared with the empty scroll.
        var scroll = difficulty == DifficultyInfo.Hell ? Any(Game.TormentScrolls.Values) : null;
        // The dungeon receives a copy, so changes made to its scroll during the run cannot reach
        // the one in the inventory through a shared object.
        Game.PrepareDungeon(difficulty, scroll is null ? TormentScroll.CreateEmpty() : DataBase.Copy(scroll));
        foreach (var entry in Game.GetItemInfos().Where(info => info.HasState(ItemState.Stash)))
            When(Dungeon.Difficult == DifficultyInfo.Hardcore, entry.AddDeck);
    }

    /// <summary>
    /// Draws the building and the flag after the opponent has been provided, so draws made by that
    /// step come first in the sequence.
    /// </summary>
    private void AttackAnyBuilding()
    {
        // Must come before the room is created, because an offense room is fought against an
        // opponent.
        ProvideOpponent();
        Dungeon.CreateGuildWarOffenseDungeonRoom(Any<GuildWarBuildingType>(), Coin());
    }

    /// <summary>
    /// Enchanting takes two unique equips of the same code, which independent draws would seldom
    /// hit. The equips are therefore grouped by code, and one group with at least two members is
    /// picked.
    /// </summary>
    private void EnchantAnyTwins()
    {
        // The pattern needs two elements and ignores further ones: of three equal boots, the first
        // becomes the target, the second the source and the third is untouched. Without twins Any
        // returns null, the pattern does not match and nothing is called. Each attribute key comes
        // from the last two of its own equip, or is now and then Unknown.
        if (
            Any(
                Items<Equip>()
                    .Where(equip => equip.Grade.IsUnique())
                    .GroupBy(equip => equip.Code)
                    .Where(twins => twins.Count() > 1)
            )
                ?.ToList()
            is [var target, var source, ..]
        )
            Game.EnchantEquip(
                target.Id,
                AnyKey(target.Attributes.Keys.TakeLast(2)),
                source.Id,
                AnyKey(source.Attributes.Keys.TakeLast(2))
            );
    }
}
