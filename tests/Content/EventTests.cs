/*
 * Drives rooms through their decisions against a registry of the test's own and a seeded random
 * generator, both in force from the constructor until Dispose. Each test picks scenarios out of
 * the registry, opens a room on one through Enter and moves it forward through Answer. For events,
 * IsReceived first rewrites the odds of a choice so that the wanted outcome must come up, then
 * puts them back. One Game serves all the cases of a theory row, so gold and soul crystals are
 * topped up along the way.
 */
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Content;

/// <summary>Plays every choice of every event to each of its outcomes, and empties every merchant's shop.</summary>
public sealed class EventTests : IDisposable
{
    /// <summary>
    /// Built for this instance rather than installed, because IsReceived changes the odds inside
    /// its records while it runs.
    /// </summary>
    private readonly DataBase data = GameData.Build();
    private readonly IDisposable[] scopes;
    private readonly Game game = new();

    public EventTests()
    {
        // Both scopes last for the whole test: lookups through DataBase find the records in data,
        // and the seed makes a failing run repeatable.
        scopes = [DataBase.Use(data), RandomGenerator.UseSeed(7)];
        // Given once, so these must last for all the cases of a row; gold is handed out again for
        // each case.
        game.TryAddItem(new Diamond(1_000_000), ItemState.Bag);
        game.TryAddItem(new AdsCoupon(1_000), ItemState.Bag);
    }

    public void Dispose()
    {
        // The scopes are undone in the reverse of the order they were opened in, as nested using
        // statements would do it.
        foreach (var scope in scopes.Reverse())
            scope.Dispose();
    }

    public static TheoryData<int, int> Places =>
        new()
        {
            { DifficultyInfo.Normal, 1 },
            { DifficultyInfo.Nightmare, 40 },
            { DifficultyInfo.Hardcore, 99 },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryOutcomeOfEveryChoiceIsReceived(int difficulty, int floor)
    {
        // Choices and outcomes are numbered before the outcomes without an item are dropped, so
        // the numbers still point into the full lists that IsReceived reads. The list is made up
        // front because IsReceived rewrites the same ItemChances that this query walks.
        var cases = (
            from scene in data.DecisionBases.Values.OfType<ScenarioDecisionBase>()
            where scene.Type == RoomHiddenType.Unknown && scene.ParentCode is null or ""
            from choice in DataBase.GetChildrenDecisionBases(scene.Code).Cast<RandomItemDecisionBase>().Index()
            from outcome in choice.Item.ItemChances.Index()
            where outcome.Item.Item is not null
            select (scene, Choice: choice.Index, Outcome: outcome.Index, choice.Item.Code)
        ).ToList();
        // Still a lazy query: the rooms are played only when the assertion below enumerates it.
        var missed = cases
            .Where(test => !IsReceived(test.scene, test.Choice, test.Outcome, difficulty, floor))
            .Select(test => $"{test.Code} outcome {test.Outcome}");

        Assert.Empty(missed);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryMerchantSellsAllTheirStock(int difficulty, int floor)
    {
        foreach (var merchant in data.DecisionBases.Values.OfType<ScenarioDecisionBase>())
        {
            if (merchant.Type != RoomHiddenType.Merchant)
                continue;
            game.TryAddItem(new Gold(1_000_000_000, 0), ItemState.Bag);
            var room = Enter(
                RoomHiddenType.Merchant,
                difficulty,
                floor,
                DecisionFactory.CreateWithScenarioBase(merchant)
            );
            // The scenario's first choice has to lead to the shop; the type check that follows
            // fails if it does not.
            Answer(room, 0);
            var shop = Assert.IsType<MerchantDecision>(room.GetCurrentDecision());

            for (var index = 0; index < shop.StoreProducts.Count; index++)
            {
                // Refilled before each purchase, so that what an earlier product cost in soul
                // crystals cannot keep a later one on the shelf.
                game.TryAddItem(new SoulCrystal(game.GetSoulCrystalMaxCount()), ItemState.Bag);
                shop.PickItem(index, room.DiceCaster);
            }

            Assert.True(
                shop.StoreProducts.All(product => product.IsSoldOut),
                $"{merchant.Code} at difficulty {difficulty}, floor {floor} kept "
                    + string.Join(
                        ", ",
                        shop.StoreProducts.Where(product => !product.IsSoldOut)
                            .Select(product =>
                                $"{product.SaleItem.GetType().Name} for {product.CostItem?.Count} {product.CostItem?.Key}"
                            )
                    )
            );
        }
    }

    /// <summary>Forces one outcome and answers the choice. The gamble keeps what was paid for and given.</summary>
    private bool IsReceived(ScenarioDecisionBase scene, int choice, int outcome, int difficulty, int floor)
    {
        var option = (RandomItemDecisionBase)DataBase.GetChildrenDecisionBases(scene.Code).ElementAt(choice);
        // Copies the list, since the loop overwrites its entries in place and the finally block
        // needs the old ones.
        var chances = option.ItemChances.ToList();
        // With three outcomes and outcome 1 wanted, the chances become 0, 1, 0, whatever they were
        // before.
        for (var index = 0; index < chances.Count; index++)
            option.ItemChances[index] = new()
            {
                Text = chances[index].Text,
                Item = chances[index].Item,
                Chance = index == outcome ? 1 : 0,
            };
        try
        {
            game.TryAddItem(new Gold(1_000_000_000, 0), ItemState.Bag);
            var room = Enter(RoomHiddenType.Unknown, difficulty, floor, DecisionFactory.CreateWithScenarioBase(scene));
            Answer(room, choice);
            // Taken before it is answered, because its result is read afterwards, when the room
            // has moved on.
            var gamble = Assert.IsType<RandomItemDecision>(room.GetCurrentDecision());
            Answer(room, IDecision.AutoIndex);

            return gamble.ResultIndex == outcome && gamble.ResultItem is not null && room.State == RoomState.Completed;
        }
        finally
        {
            // Refills the same list object with the old entries, even when an assertion throws, so
            // that the next case starts from the real odds.
            option.ItemChances.Clear();
            option.ItemChances.AddRange(chances);
        }
    }

    private Room Enter(RoomHiddenType type, int difficulty, int floor, IDecision root)
    {
        var room = new Room(difficulty, floor, 1, 2, type, DungeonType.Stage, GuildWarBuildingType.Gate);
        room.Open(root, game);
        return room;
    }

    /// <summary>
    /// Reads the id of the decision that is current at the time of the call, so successive calls
    /// answer successive decisions. A room without a current decision fails here.
    /// </summary>
    private static void Answer(Room room, int index) => room.Decide(room.GetCurrentDecision()!.Id, index);
}
