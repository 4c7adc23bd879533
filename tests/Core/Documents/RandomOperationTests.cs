/*
 * Runs a long seeded sequence of random operations against a game document and checks that
 * refusals and payments leave the right traces. The test prepares festivals, a veteran account and
 * funds, builds a deck in which operations appear as often as their weight, then draws and
 * performs them one by one. Perform runs an operation through Do, which yields the changed paths,
 * and compares the purse before and after when a price is involved. The draw helpers share one
 * generator, so the order of calls is part of what a seed reproduces.
 */
using Vantrel.Content;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Storable;
using Xunit.Abstractions;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Seeded storms of every player operation, with arguments that are often right and sometimes wrong.</summary>
public sealed partial class RandomOperationTests(ITestOutputHelper output) : MirrorTestBase
{
    /// <summary>
    /// Draws per seed. The least number of effective operations is derived from it: 1500 / 3 = 500.
    /// </summary>
    private const int Length = 1500;
    /// <summary>
    /// A key that must match nothing in the document. AnyKey also falls back to it when it has no
    /// keys to choose from.
    /// </summary>
    private const string Unknown = "Nothing";

    /// <summary>
    /// Replaced at the start of the test. The operations read the field when they run and not when
    /// they are built, so they all follow the generator that the test puts here.
    /// </summary>
    private CoreRandom random = new(0);

    /// <summary>
    /// Setup comes before the draws, because operations on an empty account would mostly be refused
    /// and the two thresholds at the end would fail. Those thresholds guard against a storm that
    /// passes merely because nothing happens.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheCopyKeepsUpAndARefusalChangesNothing(int seed)
    {
        // The scope stays open until the test returns, and the generator below is created inside
        // it.
        using var seeds = RandomGenerator.UseSeed(seed);
        random = RandomGenerator.CreateRandom();
        HoldEveryFestival();
        BecomeVeteran();
        Do("Fund", Fund);
        Operation[] operations = [.. RunOperations(), .. HeroOperations(), .. ItemOperations(), .. AccountOperations()];
        // An operation of weight 40 fills 40 places, so a uniform draw from the list respects the
        // weights.
        var deck = operations.SelectMany(operation => Enumerable.Repeat(operation, operation.Weight)).ToList();

        // Perform is used as a filter with effects. ToList runs it exactly once per draw and in
        // order; without it, each later use of the result would play the whole storm again.
        var effective = Enumerable.Range(0, Length).Select(_ => Any(deck)!).Where(Perform).ToList();

        Assert.InRange(effective.Count, Length / 3, Length);
        // Except drops repeated entries, so an operation that worked once or a hundred times
        // leaves the idle list alike.
        var idle = operations.Except(effective).Select(operation => operation.Name).ToList();
        output.WriteLine(
            $"Seed {seed}: {effective.Count} of {Length} operations changed the document; "
                + $"{operations.Length - idle.Count} of {operations.Length} kinds did at least once. "
                + $"Never: {string.Join(", ", idle)}"
        );
        // With 85 kinds the integer division allows 17 idle ones. StaleDecision takes up one of
        // these places, since it is meant to be refused.
        Assert.True(idle.Count <= operations.Length / 5, $"Never succeeded: {string.Join(", ", idle)}");
    }

    /// <summary>Whether the operation changed anything.</summary>
    private bool Perform(Operation operation)
    {
        // Taken before the run and held as plain numbers, so later changes to the items do not
        // alter it.
        var before = GetPurse();
        // Grading a hero reports the grade to the guide even when it stays the same.
        var changes = Do(operation.Name, operation.Run).FindAll(path => !path.Contains(nameof(Game.GuideMission)));
        if (operation.HasPrice)
        {
            var after = GetPurse();
            // Counts the stacks that shrank, not the amounts; a stack that is gone counts as zero.
            // An operation that lowers two stacks must change at least three paths, two for the
            // payments and one for what they bought.
            var payments = before.Count(held => after.GetValueOrDefault(held.Key) < held.Value);
            Assert.True(
                payments == 0 ? changes.Count == 0 : changes.Count > payments,
                $"{operation.Name} took {payments} payments and changed: {string.Join(", ", changes)}"
            );
        }

        return changes.Count > 0;
    }

    /// <summary>
    /// Joins currencies and custom items under their keys. A key present in both would make
    /// ToDictionary throw.
    /// </summary>
    private Dictionary<string, long> GetPurse() =>
        Game
            .Currencies.Values.Concat<IStackableItem>(Game.CustomItems.Values)
            .ToDictionary(item => item.Key, item => item.Count);

    /// <summary>
    /// Gives each festival type but None a window of 30 days from now and 24 rewards: even
    /// positions hold that many diamonds, so the fourth holds 4, and odd ones hold rare gear.
    /// </summary>
    private void HoldEveryFestival()
    {
        foreach (var type in Enum.GetValues<FestivalType>().Where(type => $"{type}" != "None"))
            DataBase.Instance.FestivalBases[type] = new(
                type,
                Clock.UtcNow,
                Clock.UtcNow.AddDays(30),
                [
                    .. Enumerable
                        .Range(1, 24)
                        .Select(IItem (count) => count % 2 == 0 ? new Diamond(count) : Rewards.Gear(EquipGrade.Rare)),
                ]
            );
        // Follows the loop, so that the game refreshes from the replaced festival entries.
        Game.Festival.RefreshFestival(Game);
        Reload();
    }

    /// <summary>
    /// Serves both as setup and as an operation of the storm, so spent stocks are filled up again
    /// along the way.
    /// </summary>
    private void Fund()
    {
        // Enumerable.Repeat yields the same reward object three times, and each occurrence is
        // unpacked separately below. Skip(1) leaves out the grade with the lowest value.
        IItem[] gifts =
        [
            new Diamond(9000),
            new Gold(3000),
            new TimeStone(2_000_000),
            new MoonStone(1),
            new HonorCoin(9000),
            new PrismStone(9000),
            new Orichalcum(5000),
            new EgoDigest(2),
            new SoulCrystal(200),
            new ReforgingStone(50),
            new PieceOfNepenthes(2),
            new ArenaTicket(1),
            new WorldBossTicket(1),
            new ChaosOfTowerTicket(1),
            new HardcoreTicket(1),
            new SymbolOfConquest(1),
            new Snowflake(200),
            new Dice(200),
            new DefenseGold(9000),
            new DefenseEnergy(15),
            AuraAmount.Create(nameof(BattleSpeedAura), 20)!,
            new TormentScrollDice(1, 39),
            new TraitDice(1, 1),
            Rewards.HeroPotions(2),
            Rewards.TimeWarp(10),
            .. Enumerable.Repeat(Rewards.Cores(EquipGrade.Common), 3),
            .. Enumerable.Repeat(Rewards.GearOfFloor(DifficultyInfo.Hell, 1, EquipGrade.Legendary, EquipType.Boots), 3),
            .. Enum.GetValues<EquipGrade>()
                .Skip(1)
                .SelectMany(IEnumerable<IItem> (grade) => [new EquipStone(grade, 20), Rewards.Gear(grade)]),
            new CoreStone(EquipGrade.Common, 60),
            Rewards.Cores(EquipGrade.Legendary),
            .. Enum.GetValues<CustomItemCode>()
                .Where(code => $"{code}".EndsWith("Box"))
                .Select(code => new CustomItem(code, 2)),
        ];
        // Rewards are unpacked first, so what enters the bag are the items they yield.
        foreach (var gift in gifts.SelectMany(gift => gift.UnpackRewardItem(Game.DefaultCaster)))
            Game.TryAddItem(gift, ItemState.Bag);
        // Keeps two cores at their highest level while others stay lower. The loop ends only
        // because LevelUp brings a core closer to IsMaxLevel.
        foreach (var core in Items<Core>().Take(2))
            while (!core.IsMaxLevel)
                core.LevelUp();
    }

    /// <summary>
    /// An empty sequence gives the default value and uses no draw. The sequence is listed once, so
    /// a filter that draws random numbers is not evaluated again for the count or the index.
    /// </summary>
    private T? Any<T>(IEnumerable<T> items) => items.ToList() is [_, ..] all ? all[random.Next(all.Count)] : default;

    private T Any<T>()
        where T : struct, Enum => Any(Enum.GetValues<T>());

    private bool Coin() => random.Next(2) == 0;

    /// <summary>One of the keys, or now and then one that names nothing.</summary>
    private string AnyKey(IEnumerable<string> keys) => (random.Next(10) > 0 ? Any(keys) : null) ?? Unknown;

    /// <summary>
    /// A fresh list, so the game's items may change while a caller walks through it.
    /// </summary>
    private List<T> Items<T>() => [.. Game.GetItemInfos().Select(info => info.Item).OfType<T>()];

    private string AnyItem<T>()
        where T : IStorableItem => AnyKey(Items<T>().Select(item => item.Key));

    /// <param name="HasPrice">It either takes a payment and gives something for it, or changes nothing at all.</param>
    private sealed record Operation(string Name, Action Run, int Weight = 1, bool HasPrice = false);
}
