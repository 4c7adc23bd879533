/*
 * Proves that copies of rooms, spawners, heroes, rankers and decision steps are complete and
 * independent. Fixtures such as Party, Monster, FullRanker and Steps fill the stored members;
 * Objects then walks a value through its JSON contracts, collecting the objects met, the members
 * reached and those found with a real value. A test compares the JSON of both sides, intersects
 * their objects by reference, and requires that the members reached but not given are all listed
 * in AlwaysDefault. KeepsEveryStoredMemberAndSharesNothing does this for a single value. Two
 * further tests cover the empty tables that battle set-ups share on purpose.
 */
using System.Collections;
using Newtonsoft.Json.Serialization;
using Vantrel.Model.Battle;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Items;

/// <summary>
/// The typed copies keep every member that the document stores, and share no object with what they copy. The members
/// are found the way the document's JSON finds them, so a member added to a copied class and left out of its copy
/// fails here: the fixture must give every member a value of its own, and the copy must write the same JSON.
/// </summary>
public sealed class CopyTests : ItemTestBase
{
    /// <summary>
    /// Members that no fixture can give a value: an attendant's loot is never rolled, and a card step is never
    /// stocked anew.
    /// </summary>
    private static readonly HashSet<string> AlwaysDefault =
    [
        $"{nameof(CoreSpawner)}.{nameof(ISpawner.IsDropped)}",
        $"{nameof(ProjectileSpawner)}.{nameof(ISpawner.IsDropped)}",
        $"{nameof(HeroCardDecision)}.{nameof(IStoreDecision.IsRefreshed)}",
        $"{nameof(LevelCardDecision)}.{nameof(IStoreDecision.IsRefreshed)}",
    ];

    /// <summary>What a room's steps hold beside the steps, each copied by a copy of its own.</summary>
    private static readonly Type[] StepParts =
    [
        typeof(StoreProduct),
        typeof(UseTick),
        typeof(SkillTick),
        typeof(LootItem),
        typeof(Trait),
        typeof(HeroCard),
        typeof(Potion),
        typeof(TormentScroll),
        typeof(EquipDice),
        typeof(CoreDice),
        typeof(TraitDice),
        typeof(PotionDice),
        typeof(TormentScrollDice),
        typeof(LevelCard),
        typeof(CustomItem),
        typeof(Skin),
        typeof(ProfileIcon),
    ];

    /// <summary>
    /// The classes copied member by member. What they hold of other classes, copied through JSON, need not have every
    /// member set here: its JSON is compared all the same.
    /// </summary>
    private static readonly HashSet<string> Typed =
    [
        nameof(Room),
        nameof(HeroSpawner),
        nameof(MonsterSpawner),
        nameof(CoreSpawner),
        nameof(ProjectileSpawner),
        nameof(Hero),
        nameof(HeroInfo),
        nameof(HeroAuto),
        nameof(Equip),
        nameof(Core),
        nameof(BattleStatistics),
        nameof(Ranker),
        nameof(Artifact),
        nameof(Buff),
        nameof(GuildBuff),
        nameof(CombatPreparer),
        .. Concrete<IDecision>().Concat(StepParts).Select(type => type.Name),
    ];

    /// <summary>
    /// The resolver is taken from the settings of the document's own JSON, so the walk and Set see
    /// the same names and ignored members as the store does.
    /// </summary>
    private static readonly IContractResolver Resolver = DataBase.JsonModelSettings.ContractResolver!;

    [Fact]
    public void EverySpawnerCopyKeepsEveryStoredMemberAndSharesNothing()
    {
        ISpawner[] spawners =
        [
            Party(),
            Monster(),
            Attendant(),
            new ProjectileSpawner("Arrow", TeamType.Red, new(2, 3), new(-1, 0)),
        ];
        // Both sets are kept across the loop: a member counts as given once one spawner of its
        // class has a value for it, so the check has to wait until the last is walked.
        var (reached, given) = (new HashSet<string>(), new HashSet<string>());

        foreach (var spawner in spawners)
        {
            var copy = spawner.Copy();

            // Written as ISpawner, the text also names the class, so a copy of another class with
            // the same members would fail.
            Assert.Equal(
                DataBase.SerializeToJson(spawner, typeof(ISpawner)),
                DataBase.SerializeToJson(copy, typeof(ISpawner))
            );
            // Equal values in both graphs are expected, so the comparison goes by reference. The
            // copy is walked with throwaway sets, since what it holds must not count as given by
            // the fixture.
            Assert.Empty(
                Objects(spawner, reached, given)
                    .Where(IsOwned)
                    .Intersect(Objects(copy, [], []), ReferenceEqualityComparer.Instance)
            );
        }

        // What is left are members the fixture does not fill. Without this check, a copy that
        // forgot such a member would still write the same text, as both sides would hold the
        // default.
        Assert.Empty(reached.Except(given).Except(AlwaysDefault));
    }

    [Fact]
    public void ARecordedRoomKeepsEveryStoredMemberSharesNothingAndLeavesTheRoomCleared()
    {
        var room = new Room(
            2,
            7,
            3,
            4,
            RoomHiddenType.ActBoss,
            DungeonType.GuildWarOffense,
            GuildWarBuildingType.Market
        )
        {
            BattleSeed = 11,
            State = RoomState.Open,
            ClearCount = 1,
            Links = RoomLink.Left,
            RootDecision = Steps().First(),
            GoldFind = new Fixed(0.25),
            EquipFind = new Fixed(0.5),
            CombatPreparer = Preparer(),
            BlueGuildBuff = new GuildBuff([Buffed("AttackRate", 0.1)]),
            RedGuildBuff = new GuildBuff([Buffed("LifeRate", 0.2)]),
        };
        // These three are set through the JSON contract, the way a stored room gets them, and each
        // gets something other than its default.
        Set(room, nameof(Room.OpenTime), new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc));
        Set(room, nameof(Room.IsCopy), true);
        Set(room, nameof(Room.DefeatCount), 2);
        room.BlueSpawners.Add(Party());
        room.RedSpawners.Add(Monster());
        // CopyAndClear changes the room it is called on, so only the text and objects taken
        // beforehand can be compared with the copy; the helper sees to that.
        var copy = KeepsEveryStoredMemberAndSharesNothing(room, room => room.CopyAndClear());

        // The room went from Open to Completed and its count from 1 to 2, while the copy, already
        // compared, holds the earlier state. IsPrepared does not carry over.
        Assert.Equal((RoomState.Completed, 2, false), (room.State, room.ClearCount, copy.IsPrepared));
    }

    [Fact]
    public void AHeroRecordCopyKeepsEveryStoredMemberSharesNothingAndLinksItsHero()
    {
        var copy = KeepsEveryStoredMemberAndSharesNothing(FullHeroInfo(), info => info.Copy());

        // The hero's link back has to lead to the new record; left on the old one, it would tie
        // the copy to its source, and the comparison of texts need not show it.
        Assert.Same(copy, copy.Hero.Info);
    }

    /// <summary>A copy for another mode keeps what the copy keeps, and drops the hardcore preset and automation.</summary>
    [Fact]
    public void AHeroRecordCopiedToAnotherModeLeavesItsHardcorePartsBehind()
    {
        var info = FullHeroInfo();

        var copy = info.CloneToExtraDungeon(DungeonType.WorldBoss, FullHero());

        // The preset index 3 survives and the mode is the one asked for; the hardcore preset is
        // still there, but empty, so the list keeps its length and its indices.
        Assert.Equal(
            (DungeonType.WorldBoss, (HeroAuto?)null, 0, 3),
            (
                copy.DungeonType,
                copy.AutoInHardcore,
                copy.EquipPresets[HeroInfo.HardcorePresetIndex].Count,
                copy.EquipPresetIndex
            )
        );
        Assert.Equal("e1", copy.EquipPresets[1][EquipPart.Weapon]);
        Assert.Same(copy, copy.Hero.Info);
        // Emptying the preset in the copy must not reach the source, as it would if both held the
        // same table.
        Assert.NotEmpty(info.EquipPresets[HeroInfo.HardcorePresetIndex]);
    }

    /// <summary>
    /// Gives the record's stored members values that differ from their defaults, since the tests
    /// report any that Objects reaches and finds empty. A new stored member needs a line here.
    /// </summary>
    private static HeroInfo FullHeroInfo()
    {
        var info = new HeroInfo { Hero = FullHero(), UsingCore = "c1" };
        // The presets must exist before they are indexed below, one empty table for each slot.
        for (var preset = 0; preset < HeroInfo.PresetCount; preset++)
            info.EquipPresets.Add([]);
        // Each call makes an object of its own, so the two automations can be told apart by
        // reference.
        info.Auto = Auto(AutoEquipMode.TopPreset);
        info.AutoInHardcore = Auto(AutoEquipMode.TopPreset);
        // The four numbers differ from one another and from those in Auto, so a copy that mixes
        // them up changes the text.
        info.AutoStat4 = new Stat4(4, 3, 2, 1);
        (info.IsAutoStatOn, info.IsAutoPresetOn, info.AutoEquipBalance) = (true, true, 2);
        info.EquipPresetIndex = 3;
        info.UnbannedTime = new DateTime(2026, 12, 31, 9, 0, 0, DateTimeKind.Utc);
        info.SetDeckState(DeckState.Battle2);
        info.UsingEquipSet[EquipPart.Weapon] = "e1";
        info.EquipPresets[1][EquipPart.Weapon] = "e1";
        info.EquipPresets[HeroInfo.HardcorePresetIndex][EquipPart.BodyArmor] = "e2";
        Set(info, nameof(HeroInfo.SpawnPosition), new Vector(2, 3));
        Set(info, nameof(HeroInfo.IsDeckLock), true);
        Set(info, nameof(HeroInfo.DungeonType), DungeonType.Arena);
        return info;

        static HeroAuto Auto(AutoEquipMode mode) =>
            new()
            {
                EquipMode = mode,
                EquipBalance = 4,
                IsEquipOn = true,
                Stat4 = new Stat4(5, 6, 7, 8),
                IsStatOn = true,
            };
    }

    /// <summary>
    /// Every room keeps a battle set-up and most have no buffs: their empty tables and lists are shared, so none of
    /// them may take a write, and a copy of a set-up with entries has tables of its own.
    /// </summary>
    [Fact]
    public void APreparersEmptyTablesAreSharedAndTakeNoWrite()
    {
        // The second set-up is itself a copy, so the test also covers that copying passes the
        // shared empty tables on.
        var (first, second) = (new CombatPreparer(1, null, null), new CombatPreparer(2, null, null).Copy());

        // The hero table of one is the monster table of the other: one empty object serves both
        // members.
        Assert.Same(first.HeroBuffs, second.MonsterBuffs);
        // The cast brings out Add, and the call must throw; a write that went through would give
        // the buff to each set-up holding this table.
        foreach (var table in new[] { first.HeroBuffs, first.MonsterBuffs })
            Assert.ThrowsAny<NotSupportedException>(() =>
                ((IDictionary<string, Fixed>)table).Add("LifeRate", Fixed.One)
            );
        Assert.ThrowsAny<NotSupportedException>(() =>
            ((IDictionary<string, KeyValuePair<string, Fixed>>)first.SynergyBuffs).Clear()
        );
        // Either answer will do, because an empty array says through IList that its size is fixed
        // but not that it is read-only.
        foreach (var list in new IEnumerable[] { first.BlueGuildBuff, first.RedGuildBuff, first.MonsterTraits })
            Assert.True(((IList)list).IsReadOnly || ((IList)list).IsFixedSize);

        var full = Preparer();
        var copy = full.Copy();
        // A filled table may be written to, so here the copy needs its own, with the same entries.
        Assert.NotSame(full.HeroBuffs, copy.HeroBuffs);
        Assert.Equal(full.HeroBuffs, copy.HeroBuffs);
    }

    /// <summary>
    /// A set-up read from the store, by each reader of stored text, shares the empty tables and lists as a new one does
    /// and keeps those with entries as they were.
    /// </summary>
    [Fact]
    public void AReadSetUpSharesTheEmptyTablesAndKeepsTheOthers()
    {
        var shared = new CombatPreparer(1, null, null);
        // Half of the members are filled and half left empty, so one object shows both rules: the
        // blue buffs, hero buffs and monster traits must stay its own, the other three must be the
        // shared ones.
        var partly = new CombatPreparer(1, [Buffed("ArmorRate", 0.15)], null)
        {
            HeroBuffs = new Dictionary<string, Fixed> { ["LifeRate"] = new Fixed(0.2) },
            MonsterTraits = ["Mighty"],
        };
        // Each way of reading has to swap the empty tables for the shared ones by itself, so the
        // same checks run on all three.
        Func<string, CombatPreparer>[] readers =
        [
            DataBase.DeserializeFromJson<CombatPreparer>,
            DataBase.DeserializeFromOwnJson<CombatPreparer>,
            DataBase.DeserializeWhereTypesStandFirst<CombatPreparer>,
        ];
        foreach (var read in readers)
        {
            var text = DataBase.SerializeToJson(partly);
            var back = read(text);

            // The text is compared first: a reader that put a shared empty table in place of a
            // filled one would lose entries here.
            Assert.Equal(text, DataBase.SerializeToJson(back));
            Assert.Same(shared.RedGuildBuff, back.RedGuildBuff);
            Assert.Same(shared.SynergyBuffs, back.SynergyBuffs);
            Assert.Same(shared.MonsterBuffs, back.MonsterBuffs);
            Assert.NotSame(shared.HeroBuffs, back.HeroBuffs);
            Assert.NotSame(shared.BlueGuildBuff, back.BlueGuildBuff);
            Assert.NotSame(shared.MonsterTraits, back.MonsterTraits);
        }
    }

    [Fact]
    public void ARankerCopyKeepsEveryStoredMemberOfItsTeamAndSharesNothing()
    {
        KeepsEveryStoredMemberAndSharesNothing(FullRanker(), ranker => ranker.Copy());
    }

    /// <summary>
    /// Copies a value whose every stored member is given, and holds the copy to the same stored text with no object
    /// shared between the two.
    /// </summary>
    private static T KeepsEveryStoredMemberAndSharesNothing<T>(T original, Func<T, T> copyOf)
        where T : notnull
    {
        // The text is taken before the copy is made, because copyOf may change the original, as
        // CopyAndClear does.
        var (stored, reached, given) = (
            DataBase.SerializeToJson(original),
            new HashSet<string>(),
            new HashSet<string>()
        );
        // The objects are gathered now for the same reason; a walk after clearing could miss those
        // that the original has let go and the copy still holds.
        var objects = Objects(original, reached, given);

        var copy = copyOf(original);

        Assert.Equal(stored, DataBase.SerializeToJson(copy));
        Assert.Empty(objects.Where(IsOwned).Intersect(Objects(copy, [], []), ReferenceEqualityComparer.Instance));
        // Guards the fixture and not the copy: a stored member left at its default would make the
        // equal texts above prove nothing about it.
        Assert.Empty(reached.Except(given).Except(AlwaysDefault));
        return copy;
    }

    private static Ranker FullRanker()
    {
        // The artifact is levelled and equipped so that its own stored members differ from those
        // of a new one; the walk goes into it and the spawners as well.
        var artifact = new Artifact(ArtifactType.CriticalDamage);
        artifact.LevelUp(12);
        artifact.Equip();
        return new Ranker
        {
            GameId = "g1",
            NickName = "Nim",
            ProfileIcon = "Owl",
            GuildId = "guild",
            GuildName = "Lanterns",
            GuildRank = 4,
            GuildRankPercent = 0.25f,
            GuildEmblemMark = 2,
            GuildEmblemFrame = 3,
            Difficult = 3,
            Rank = 17,
            RankPercent = 0.5f,
            Season = 9,
            Score = 1234.5,
            ResultScore = -12,
            Victory = 8,
            Defeat = 5,
            Spawners = [Party()],
            Monsters = [Monster()],
            Buffs = [Buffed("AttackSpeed", 0.3)],
            Artifacts = [artifact],
        };
    }

    [Fact]
    public void EveryStepCopyKeepsEveryStoredMemberAndSharesNothing()
    {
        // Beside the two sets of members, met gathers the classes seen, which lets the end of the
        // test ask whether Steps still covers the whole model.
        var (reached, given, met) = (new HashSet<string>(), new HashSet<string>(), new HashSet<Type>());

        foreach (var step in Steps())
        {
            var objects = Objects(step, reached, given);
            // The walk goes through a chain to its end, so a step or an item deep inside counts as
            // met without being yielded by itself.
            met.UnionWith(objects.Select(node => node.GetType()));

            var copy = step.Copy();

            // As IDecision the text names the class of the first step too, so a copy that falls
            // back to a base class is caught.
            Assert.Equal(
                DataBase.SerializeToJson(step, typeof(IDecision)),
                DataBase.SerializeToJson(copy, typeof(IDecision))
            );
            Assert.Empty(objects.Where(IsOwned).Intersect(Objects(copy, [], []), ReferenceEqualityComparer.Instance));
        }

        Assert.Empty(reached.Except(given).Except(AlwaysDefault));
        // A new class of step fails here by name until a chain in Steps contains it.
        Assert.Empty(Concrete<IDecision>().Except(met).Select(type => type.Name));
        // The same holds for items. Currency is left out because amounts do not change and are
        // shared, so no copy of them is needed.
        Assert.Empty(
            Concrete<IItem>()
                .Where(type => !type.IsAssignableTo(typeof(CurrencyAmount)))
                .Except(met)
                .Select(type => type.Name)
        );
    }

    [Fact]
    public void EquipmentAndCoresCopyWithTheirIdsAndCloneWithNewOnes()
    {
        var (equip, core) = (Equipped(), Gem());

        // Copy keeps the id along with the rest of the text, while Clone, checked below, stands
        // for a new piece and must have a new id.
        Assert.Equal(
            (equip.Id, core.Id, DataBase.SerializeToJson(equip), DataBase.SerializeToJson(core)),
            (
                equip.Copy().Id,
                core.Copy().Id,
                DataBase.SerializeToJson(equip.Copy()),
                DataBase.SerializeToJson(core.Copy())
            )
        );
        Assert.NotEqual(equip.Id, ((Equip)equip.Clone()).Id);
        // Equipped enchants one attribute, so an empty list shows that Clone drops the marks.
        Assert.Empty(((Equip)equip.Clone()).EnchantedKeys);
        Assert.NotEqual(core.Id, ((Core)core.Clone()).Id);
    }

    /// <summary>The chains of steps that rooms play, with every kind of item that a step can hold.</summary>
    private static IEnumerable<IDecision> Steps()
    {
        // A chain is built from its end, since a step takes what follows it in its constructor.
        // This battle is followed by two spawn steps, each with an Epilogue of its own.
        var battle = Given(
            new BattleDecision(30, new MonsterSpawnDecision(Epilogue()), new BossSpawnDecision(Epilogue())),
            (nameof(BattleDecision.Result), BattleResult.Defeat),
            (nameof(BattleDecision.ChosenIndex), 1),
            (nameof(BattleDecision.MyRanker), FullRanker())
        );
        battle.UseItem(40, "Archer", new Potion("Tonic", 2));
        battle.BattleTicks.Add(new SkillTick(55, "Archer"));
        // The loot is a full piece of equipment, which brings Equip and its attributes into the
        // walk and marks it as met.
        battle.LootItems.Add(Given(new LootItem(new(3, 4), Equipped()), (nameof(LootItem.IsPicked), true)));
        battle.ExtinctionHeroes.Add("Archer");
        // The first chain runs from deployment through the elite step to the battle above. Note
        // that isGiantElite is the member's name in JSON, by which Set looks it up.
        yield return Given(
            new DeployDecision(Given(new EliteSpawnDecision(true, battle), ("isGiantElite", true)), 20),
            (nameof(IDecision.Id), "deploy")
        );

        yield return Given(
            new GuildWarDeployDecision(
                Given(new GuildWarSpawnDecision(Epilogue()), (nameof(GuildWarSpawnDecision.EnemyRanker), FullRanker()))
            ),
            (nameof(IDecision.Id), "defense")
        );
        yield return Given(
            new PlayerSpawnDecision(Epilogue()),
            (nameof(PlayerSpawnDecision.EnemyRanker), FullRanker())
        );

        // The tables hold different attributes and values, 0.1, 0.2 and 0.3, so a copy that swaps
        // two of them writes a different text.
        var scroll = new TormentScroll(
            12,
            new() { ["LifeRate"] = new Fixed(0.1) },
            new() { ["AttackRate"] = new Fixed(0.2) },
            new() { ["Forest"] = new("ArmorRate", new Fixed(0.3)) },
            ["Beast"],
            ["Mighty"]
        );
        var hero = Given(new HeroCard("Archer", ["Swift"]), (nameof(HeroCard.TraitCode), "Swift"));
        var heroes = new HeroCardDecision(3, 1, Epilogue());
        // One sold product is enough to give the flag a value; the products further down can stay
        // unsold.
        heroes.StoreProducts.Add(new StoreProduct(hero, new Gold(30), isSoldOut: true));
        // Hangs the hero cards behind the level cards; the merchant and the gamble below are put
        // in front in the same way, so one scenario step reaches all four.
        var levels = Given(
            new LevelCardDecision(2, heroes),
            (nameof(LevelCardDecision.HardcoreEtherealIds), new Dictionary<string, string> { ["e1"] = "e2" })
        );
        levels.StoreProducts.Add(new StoreProduct(new LevelCard("Archer", 1), new Diamond(5), isSoldOut: false));
        var merchant = Given(
            new MerchantDecision(MerchantType.Stella, levels),
            (nameof(MerchantDecision.IsRefreshed), true)
        );
        // Holds the items that no other step brings in. Trait, Potion, Equip and the two kinds of
        // card are met elsewhere in these chains; a new kind of item belongs here.
        IItem[] wares =
        [
            scroll,
            new EquipDice(2, 7, new Fixed(0.1), EquipGrade.Rare, EquipGrade.Epic, EquipType.Sword, "Flame", "Plain"),
            new CoreDice(EquipGrade.Rare, EquipGrade.Epic, "Forest", 2, 3),
            new TraitDice(5, 3),
            new PotionDice(4, PotionType.Room),
            new TormentScrollDice(3, 9),
            new CustomItem(CustomItemCode.Stash, 2),
            new Skin("Winter"),
            new ProfileIcon("Owl"),
            Gem(),
            new Artifact(ArtifactType.CriticalDamage),
        ];
        merchant.StoreProducts.AddRange(wares.Select(item => new StoreProduct(item, new Gold(10), isSoldOut: false)));
        var gamble = Given(
            new RandomItemDecision(new RandomItemDecisionBase { Code = "Coin" }, merchant),
            (nameof(RandomItemDecision.ResultIndex), 2),
            (nameof(RandomItemDecision.ResultItem), new Trait("Swift"))
        );
        // The fork offers two ways, so the copy of a list of following steps is tested along with
        // the long chain behind the first.
        yield return Given(
            new ScenarioDecision(
                new ScenarioDecisionBase { Code = "Fork" },
                10,
                [gamble, new MonsterSpawnDecision(Epilogue())]
            ),
            (nameof(ScenarioDecision.ChosenIndex), 0)
        );

        // The end step is finished before it is used, because it then hangs behind both the floor
        // and the start.
        var end = new ChaosOfTowerEndDecision { Group = 2, LimitSeconds = 5 };
        end.UpdateBattleResult([new Potion("Tonic", 1)], point: 40, stage: 6, BattleResult.Victory);
        end.ClientDecision = new ChaosOfTowerEndDecision();
        var floor = Given(
            new ChaosOfTowerBattleDecision(30, null, 2, 6, new ChaosOfTowerEndDecision(), end),
            (nameof(ChaosOfTowerBattleDecision.Result), BattleResult.Defeat)
        );
        floor.LootItems.Add(new LootItem(new(1, 1), new Gold(3)));
        // The floor is attached as the client's step and not as the next one, so the walk reaches
        // it through ClientDecision.
        var start = Given(
            new ChaosOfTowerStartDecision(end, 2) { ClientDecision = floor, LimitSeconds = 4 },
            (nameof(IDecision.Id), "start")
        );
        yield return Given(
            new ChaosOfTowerDeployDecision(start, 2, season: 9)
            {
                LimitSeconds = 60,
                ClientDecision = new ChaosOfTowerEndDecision(),
            },
            (nameof(IDecision.ChosenIndex), 1)
        );
    }

    /// <summary>The end of a chain: a page of an event that leads to a last page.</summary>
    private static ScenarioDecision Epilogue() =>
        new(
            new ScenarioDecisionBase { Code = "Epilogue" },
            5,
            [new ScenarioDecision(new ScenarioDecisionBase { Code = "End" }, 5, [])]
        );

    /// <summary>The value with the stored members given, set as a read from JSON sets them.</summary>
    private static T Given<T>(T value, params (string Member, object Value)[] members)
        where T : notnull
    {
        // Goes through the members in the order given and changes the value itself, so the result
        // is the same object and calls can be nested.
        foreach (var (member, given) in members)
            Set(value, member, given);
        return value;
    }

    /// <summary>The classes of the model that can be made, of the given kind.</summary>
    private static IEnumerable<Type> Concrete<T>() =>
        typeof(T)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && type is { IsAbstract: false, IsInterface: false });

    private static HeroSpawner Party()
    {
        var spawner = new HeroSpawner(FullHero(), [], Gem(), TeamType.Red, new(3, 8), new(1, 1)) { IsDropped = true };
        // The constructor gets an empty list of equipment; the filled one is set afterwards, so
        // that the walk reaches a piece.
        Set(spawner, nameof(HeroSpawner.Equips), new List<Equip> { Equipped() });
        // Statistics start without values, so each of these calls fills members that would
        // otherwise be reported as not given.
        spawner.Statistics.SetDeadTick(40);
        spawner.Statistics.AddDamageDone(12.5);
        spawner.Statistics.AddDamageTaken(3.25);
        return spawner;
    }

    private static MonsterSpawner Monster()
    {
        var monster = new MonsterSpawner(
            "Rat",
            level: 4,
            new Fixed(1.5),
            EntityRank.Elite,
            TeamType.Red,
            new(12, 6),
            new(-1, 0),
            skill2Code: "Bite"
        )
        {
            IsDropped = true,
        };
        // The codes and the energies are set by their stored names. The three energies differ, so
        // a copy that changes their order shows in the text.
        Set(monster, nameof(MonsterSpawner.TraitCodes), new List<string> { "Mighty", "Frail" });
        Set(monster, "energies", new[] { new Fixed(70), new Fixed(5), new Fixed(1) });
        return monster;
    }

    /// <summary>A battle set-up with every member given: a torment's tables and both sides' buffs.</summary>
    private static CombatPreparer Preparer() =>
        new()
        {
            Difficulty = 2,
            Level = 3,
            HeroGradeLimit = 4,
            HeroResistAdditional = new Fixed(0.05),
            MonsterAttack = Fixed.One,
            MonsterEnergy = new Fixed(1.5),
            MonsterAttackByLevel = new Fixed(1.01),
            MonsterEnergyByLevel = new Fixed(1.02),
            MonsterResistPower = new Fixed(0.1),
            MonsterRecoveryRate = new Fixed(0.2),
            BlueGuildBuff = [Buffed("ArmorRate", 0.15)],
            RedGuildBuff = [Buffed("GoldFind", 0.05)],
            SynergyBuffs = new Dictionary<string, KeyValuePair<string, Fixed>>
            {
                ["Forest"] = new("AttackRate", new Fixed(0.1)),
            },
            HeroBuffs = new Dictionary<string, Fixed> { ["LifeRate"] = new Fixed(0.2) },
            MonsterBuffs = new Dictionary<string, Fixed> { ["AttackRate"] = new Fixed(0.3) },
            MonsterTraits = ["Mighty"],
        };

    /// <summary>
    /// The two times differ, so a copy that takes one for the other fails, and both are UTC, which
    /// keeps the local time zone out of the text.
    /// </summary>
    private static Buff Buffed(string attribute, double value) =>
        new()
        {
            Type = BuffType.GuildWar,
            AttributeName = attribute,
            AttributeValue = new Fixed(value),
            OperationType = OperationType.Multi,
            CreatedTime = new DateTime(2026, 12, 28, 5, 0, 0, DateTimeKind.Utc),
            EndTime = new DateTime(2027, 1, 4, 5, 0, 0, DateTimeKind.Utc),
        };

    /// <summary>
    /// IsDropped stays false here, which AlwaysDefault allows for this class.
    /// </summary>
    private static CoreSpawner Attendant() => new("ElfCore", TeamType.Red, new(4, 4), new(1, 0), EquipGrade.Epic);

    /// <summary>Equipment as a run leaves it: ethereal, enchanted, with attributes of its own.</summary>
    private static Equip Equipped()
    {
        var equip = new Equip(
            "Plain",
            3,
            EquipGrade.Rare,
            -1005,
            new Fixed(12.0),
            new Fixed(10.0),
            new() { ["AttackRate"] = new Fixed(0.2) }
        );
        // The constructor takes no enchanted keys, so the mark is added afterwards, on an
        // attribute that the piece has.
        equip.EnchantedKeys.Add("AttackRate");
        return equip;
    }

    /// <summary>A core of the older form too, whose sub-attributes were stored by value.</summary>
    private static Core Gem()
    {
        // A generator with a fixed seed gives the same draws in each run, so a failure can be
        // repeated.
        var core = new Core("ElfCore", EquipGrade.Rare, "FireAttackRate", 7, new CoreRandom(3));
        core.ForceLevelMax();
        Set(core, nameof(Core.Attributes), new DictionaryPayloader<string, Fixed>([new("LifeRate", new Fixed(0.1))]));
        return core;
    }

    /// <summary>
    /// Finds the member by its JSON name and writes through the same provider as a reader of JSON.
    /// Single throws when no member, or more than one, has the name, so a renamed member stops the
    /// test at once and is not silently left unset.
    /// </summary>
    private static void Set(object target, string member, object value) =>
        Contract(target)
            .Properties.Single(property => property.PropertyName == member)
            .ValueProvider!.SetValue(target, value);

    /// <summary>
    /// Set works on objects with named members; for a list or a dictionary the contract is of
    /// another class and the cast throws.
    /// </summary>
    private static JsonObjectContract Contract(object value) =>
        (JsonObjectContract)Resolver.ResolveContract(value.GetType());

    /// <summary>
    /// Whether a copy must hold an object of its own in place of this one: an amount or a single level card never
    /// changes, as a text does not, and loot and offers share theirs with every document.
    /// </summary>
    private static bool IsOwned(object node) => node is not (CurrencyAmount or LevelCard);

    /// <summary>
    /// Every object that the value's JSON is written from, strings and boxed values aside; with each stored member
    /// reached, and each one found with a value other than its type's default.
    /// </summary>
    private static List<object> Objects(object? value, HashSet<string> reached, HashSet<string> given)
    {
        var found = new List<object>();
        // The walk fills found, and the two sets passed in, as it goes; a null value leaves all
        // three untouched.
        Walk(value);
        return found;

        // Keeps no record of where it has been. An object held in two places is listed twice,
        // which does no harm to the later intersection, but a link back to an owner must be
        // ignored by the contract, or the walk would not end.
        void Walk(object? node)
        {
            // Values are copied on assignment and strings cannot change, so neither can be shared
            // in a way that matters. A struct is not entered, even if it holds a reference.
            if (node is null || node is string || node.GetType().IsValueType)
                return;
            found.Add(node);
            // The contract comes from the run-time type, so members of a derived class are seen
            // even where the holder declares an interface.
            switch (Resolver.ResolveContract(node.GetType()))
            {
                case JsonObjectContract contract:
                    foreach (
                        var property in contract.Properties.Where(property => !property.Ignored && property.Readable)
                    )
                    {
                        var member = property.ValueProvider!.GetValue(node);
                        // The name uses the object's own class, so an inherited member has to be
                        // given once for each class: IsDropped on HeroSpawner says nothing about
                        // CoreSpawner. It uses the C# name, as the entries of AlwaysDefault do,
                        // and not the JSON name.
                        var name = $"{node.GetType().Name}.{property.UnderlyingName}";
                        // Members of other classes are left out of reached and so are not demanded
                        // of the fixture; the walk still goes into them and finds their objects.
                        if (Typed.Contains(node.GetType().Name))
                            reached.Add(name);
                        // No filter is needed here, because given is only ever subtracted from
                        // reached.
                        if (!IsDefault(member))
                            given.Add(name);
                        Walk(member);
                    }
                    break;
                // The values are walked and the keys are not. A dictionary that lacks the plain
                // IDictionary interface is listed itself, but its entries are passed over.
                case JsonDictionaryContract when node is IDictionary dictionary:
                    foreach (DictionaryEntry entry in dictionary)
                        Walk(entry.Value);
                    break;
                // Covers arrays and lists alike; a null item ends at the first check of Walk.
                case JsonArrayContract when node is IEnumerable items:
                    foreach (var item in items)
                        Walk(item);
                    break;
            }
        }
    }

    /// <summary>
    /// An empty text or collection counts as no value, since a copy that forgot it could look the
    /// same. A boxed value is compared with the zero of its type, so 0, false and an enum's zero do
    /// not count as given either. Any other object that is not null does, and the walk goes on to
    /// judge its members.
    /// </summary>
    private static bool IsDefault(object? value) =>
        value switch
        {
            null => true,
            string text => text.Length == 0,
            IEnumerable items => !items.GetEnumerator().MoveNext(),
            _ when value.GetType().IsValueType => value.Equals(Activator.CreateInstance(value.GetType())),
            _ => false,
        };
}
