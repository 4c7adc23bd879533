/*
 * Rolls the loot of monsters and enemy heroes and checks what each rank, stage, difficulty and
 * dungeon mode may leave. The constructor installs the game data and makes a game with a user;
 * Prepare then builds a room for that game, and its DiceCaster is what a spawner's DropItems rolls
 * with. Rooms are made anew by Prepare, while the game and its player last for the whole test, so
 * progress kept there carries from one drop to the next.
 */
using Vantrel.Content;
using Vantrel.Model.Battle;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Model.Runs;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

/// <summary>Loot needs real equipment and a player, so these run on the game's own data.</summary>
public sealed class DropTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the seed is in force when the game is
    /// created; Dispose gives it up after the test.
    /// </summary>
    private readonly IDisposable seed = RandomGenerator.UseSeed(1);
    private readonly Game game;

    public DropTests()
    {
        // The data has to be installed before the game is created from it.
        GameData.Install();
        game = Game.CreateGame();
        game.PrepareRemote(new User("live-korea", "me", "Me", "Kyle"), new LonelyWorld(), isOnlinePlay: true);
    }

    public void Dispose() => seed.Dispose();

    [Fact]
    public void TheFirstBossLeavesTheTutorialBootsOnceAndAMonsterDropsOnce()
    {
        var boss = Monster("Goblin", EntityRank.StageBoss);

        // These drops depend on their order: the first boss gives the boots, and a later boss at
        // the same stage gives a weapon instead.
        Assert.Equal("ClothBootsN1", Assert.Single(Drop(boss).OfType<Equip>()).Code);
        // The room is new but the spawner is the same, so it is the spawner that has nothing left
        // to give.
        Assert.Empty(Drop(boss));
        Assert.Equal(
            EquipPart.Weapon,
            Assert.Single(Drop(Monster("Goblin", EntityRank.StageBoss)).OfType<Equip>()).EquipBase.Part
        );
        Assert.Equal(
            EquipType.Helmet,
            Assert.Single(Drop(Monster("Goblin", EntityRank.StageBoss), stage: 3).OfType<Equip>()).EquipBase.Type
        );
    }

    [Fact]
    public void AnActBossOnHardcoreLeavesATicketCrystalsAndFourPieces()
    {
        var loot = Drop(Monster("Kargath", EntityRank.StageBoss), stage: 99, DifficultyInfo.Hardcore);

        Assert.Single(loot.OfType<ArenaTicket>());
        // One stack is expected, and its size is rolled, hence a range instead of a figure.
        Assert.InRange(Assert.Single(loot.OfType<SoulCrystal>()).Count, 28, 43);
        Assert.Equal(4, loot.OfType<Equip>().Count());
    }

    [Fact]
    public void ASummonAndATowerMonsterLeaveNothing()
    {
        var battle = new BattleController(Prepare(1, 1, DungeonType.Stage), allowsBattleLog: false);
        var summon = Monster("Slime", EntityRank.Normal);
        // The inner call runs first and supplies the owner; being spawned under an owner is what
        // makes the slime a summon.
        battle.SpawnEntity(summon, battle.SpawnEntity(Monster("Goblin", EntityRank.Normal)));

        Assert.Empty(Drop(summon));
        Assert.Empty(Drop(Monster("Slime", EntityRank.Elite), mode: DungeonType.ChaosOfTower));
        // The counterpart: a slime without an owner, in a stage, does leave something, so the
        // empty results above come from the summoning and the tower.
        Assert.NotEmpty(Drop(Monster("Slime", EntityRank.Normal)));
    }

    [Fact]
    public void AUniqueFindEndsARunOfBadLuck()
    {
        var caster = Prepare(50, DifficultyInfo.Hell, DungeonType.Stage).DiceCaster;
        var found = Enumerable
            .Range(0, 200)
            .Select(_ =>
            {
                // Set again for each roll, because a unique find puts it back to zero and would
                // change the odds of the rolls after it.
                caster.Player.UnluckyElapsed = TimeSpan.FromHours(20);
                var equip = (Equip)MonsterSpawner.DiceEquipWithUnluckyElapsedInStage(new(20), caster);
                return (equip.Grade.IsUnique(), caster.Player.UnluckyElapsed == TimeSpan.Zero);
            });

        // Exactly two pairs may occur in 200 rolls: not unique with the time kept, and unique with
        // the time reset. A mixed pair, or a run without any unique, fails.
        Assert.Equal([(false, false), (true, true)], found.Distinct().Order());
    }

    [Theory]
    [InlineData(EntityRank.Unique, "Titan", 3)]
    [InlineData(EntityRank.Normal, "NajashTotem", 0)]
    public void OnlyTheWorldBossItselfLeavesCrystalsAndEquipment(EntityRank rank, string code, int pieces)
    {
        var room = Prepare(96, DifficultyInfo.Normal, DungeonType.WorldBoss);

        var loot = Monster(code, rank).DropItems(room.DiceCaster).ToList();

        Assert.NotEmpty(loot.OfType<Gold>());
        Assert.Equal(pieces, loot.OfType<Equip>().Count());
        // The boss's crystals grow with the room's row; a creature that leaves no equipment must
        // leave no crystals either.
        Assert.Equal(pieces > 0 ? room.Row + 7 : 0, loot.OfType<SoulCrystal>().Sum(crystal => crystal.Count));
    }

    [Fact]
    public void AnEnemyHeroSometimesLeavesAnEtherealCopyButInAGuildWarAlwaysAPoint()
    {
        var worn = Drop(Monster("Goblin", EntityRank.GiantElite), stage: 5).OfType<Equip>().Single();
        // Builds a new spawner per call, since one that has dropped may give nothing the next
        // time.
        HeroSpawner Rival() => new(new Hero("Kyle", 1, 1), [worn], null, TeamType.Red, Vector.One, Vector.One);
        var arena = Prepare(5, DifficultyInfo.Normal, DungeonType.Arena).DiceCaster;

        var copies = Enumerable.Range(0, 300).SelectMany(_ => Rival().DropItems(arena)).OfType<Equip>().ToList();

        // 15 to 45 copies out of 300 allows a rate between 5 and 15 percent.
        Assert.InRange(copies.Count, 15, 45);
        Assert.All(copies, copy => Assert.True(copy.IsEthereal && copy.Code == worn.Code));
        Assert.Single(Drop(Rival(), mode: DungeonType.GuildWarOffense).OfType<GuildPoint>());
    }

    private static MonsterSpawner Monster(string code, EntityRank rank) =>
        new(code, 1, Fixed.One, rank, TeamType.Red, Vector.One, Vector.One);

    private Room Prepare(int stage, int difficulty, DungeonType mode)
    {
        var room = new Room(difficulty, stage, 1, 2, RoomHiddenType.Normal, mode, default);
        // Ties the room to the game, and so to its player, before its DiceCaster is used.
        room.Prepare(game);
        return room;
    }

    /// <summary>
    /// The spread into a list runs the rolls once, here, so that assertions can go through the
    /// result repeatedly without rolling again.
    /// </summary>
    private List<IItem> Drop(
        ISpawner spawner,
        int stage = 1,
        int difficulty = DifficultyInfo.Normal,
        DungeonType mode = DungeonType.Stage
    ) => [.. spawner.DropItems(Prepare(stage, difficulty, mode).DiceCaster)];
}
