/*
 * Checks the item filter bars by tapping their controls and comparing what the bound filter
 * returns with the same selection worked out directly from the player's items. A test binds a
 * filter to a bar with Reinitialize, taps, then calls Filter again, so the assertions read the
 * filter and not the drawn list. Taps add up: each step starts from the toggles, order and
 * direction the last one left, so steps cannot be moved or dropped on their own.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.InventoryViews;

namespace Vantrel.Tests.Screens.Items;

public sealed class ItemFilterTests : ItemScreenTest
{
    readonly ItemFilter filter = new();

    static List<IStorableItem> Everything => [.. Held<IStorableItem>()];

    /// <summary>
    /// Runs the filter anew on each read. Cast throws on anything but an Equip, so reading this
    /// also checks that only equipment gets through.
    /// </summary>
    List<Equip> Listed => [.. filter.Filter(Everything).Cast<Equip>()];

    [Fact]
    public void TheBarFiltersAndSortsEquipment()
    {
        var redraws = 0;
        Driver.Run(() => Show<ItemFilterBar>().Reinitialize(filter, () => redraws++));
        // An untouched filter lists the newest first. Reverse also flips items created at the same
        // moment, which OrderByDescending would leave in held order.
        Assert.Equal(Everything.OrderBy(item => item.Info!.Created).Reverse(), filter.Filter(Everything));

        // The sort button shows the current order, so each tap uses the caption the last one
        // produced: Acquired, Grade, Quality, Required floor, then Acquired again.
        Driver.Tap("RareToggle").Tap("EpicToggle").Tap("Acquired").WaitForText("Grade");
        // Distinct keeps the order of first appearance, so this also shows that an Epic leads the
        // list.
        Assert.Equal([EquipGrade.Epic, EquipGrade.Rare], Listed.Select(equip => equip.Grade).Distinct());
        var descending = Listed;
        Driver.Tap("orderButton");
        Assert.Equal(descending.AsEnumerable().Reverse(), Listed);
        // Two toggles, one change of order and one change of direction make four; binding the bar
        // adds none.
        Assert.Equal(4, redraws);

        Driver.Tap("Grade");
        // The direction flipped above survives a change of order, hence ascending here and below.
        Assert.Equal(
            Listed.Select(equip => equip.CalculateQuality()).Order(),
            Listed.Select(equip => equip.CalculateQuality())
        );
        Driver.Tap("Quality");
        Assert.Equal(
            Listed.Select(equip => equip.GetRequiredStage()).Order(),
            Listed.Select(equip => equip.GetRequiredStage())
        );

        var type = InBag(EquipGrade.Common).EquipBase.Type;
        // The second taps on Rare and Epic switch them off, leaving the type as the only
        // condition.
        Driver.Tap("Required floor").WaitForText("Acquired").Tap("RareToggle").Tap("EpicToggle").Tap($"{type}Toggle");
        Assert.Equal(Held<Equip>().Where(equip => equip.EquipBase.Type == type).ToHashSet(), Listed.ToHashSet());
        Driver.Tap("AllToggle");
        Assert.Equal(Everything.Count, filter.Filter(Everything).Count());
    }

    [Fact]
    public void ThePopupPicksFloorsAndAttributesAndTellsItsOwnerWhenItCloses()
    {
        var redraws = 0;
        filter.Initialize();
        Driver.Run(() => Show<ItemFilterBar>().Reinitialize(filter, () => redraws++)).Tap("filterButton");
        (string Tap, int Min, int Max)[] steps =
        [
            ("11~15", 11, 15),
            ("1~5", 1, 15),
            ("96~99", 96, 99),
            ("96~99", 0, 0),
            ("stageAllButton", 1, 99),
            ("stageAllButton", 0, 0),
            ("16~20", 16, 20),
        ];
        // A second choice widens the range to take in both, so 11~15 and then 1~5 give 1 to 15. A
        // third starts over, and repeating the sole choice clears it to 0, 0.
        foreach (var (tap, min, max) in steps)
        {
            Driver.Tap(tap).Settle();
            Assert.Equal((min, max), (filter.StageMin, filter.StageMax));
        }
        Assert.Equal(
            Held<Equip>().Where(equip => equip.GetRequiredStage() is >= 16 and <= 20).ToHashSet(),
            Listed.ToHashSet()
        );

        var offered = filter.AttributeBases.Keys.ToList();
        Assert.Distinct(offered.Select(record => record.AttributeType));
        Assert.DoesNotContain(offered, record => record.AttributeType == "BaseAttack");
        var wanted = offered
            .Where(record => InBag(EquipGrade.Legendary).Attributes.ContainsKey(record.AttributeType))
            .Take(2)
            .ToList();
        // Equipment with at least count of the wanted attributes: 1 means any of them,
        // wanted.Count means all.
        HashSet<Equip> Carrying(int count) =>
            [
                .. Held<Equip>()
                    .Where(equip =>
                        wanted.Count(record => equip.Attributes.ContainsKey(record.AttributeType)) >= count
                    ),
            ];

        // Tapping the chosen floors again clears them, so only the attributes limit the list from
        // here.
        Driver.Tap("16~20");
        wanted.ForEach(record => Driver.Tap(Local.Localize(record.Title)));
        Assert.Equal(Carrying(1), Listed.ToHashSet());
        Driver.Tap("Match all");
        Assert.Equal(Carrying(wanted.Count), Listed.ToHashSet());
        Driver.Tap("Reset");
        Assert.True(filter.IsNoneAttribute() && !filter.IsAndAttribute);

        // The filter has changed at each tap, yet the owner's callback waits for the popup to
        // close.
        Assert.Equal(0, redraws);
        Driver.Back().WaitUntilGone<EquipFilterView>();
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void TheCoreBarFiltersBySynergyAndHasThreeOrders()
    {
        var cores = new CoreItemFilter();
        var common = Held<Core>().First(core => core.Grade == EquipGrade.Common);
        // The raised level puts this Common core first in the third order, though a Legendary
        // leads by grade.
        common.LevelUp();
        Driver.Run(() => Show<CoreItemFilterBar>().Reinitialize(cores, null));
        Assert.Equal(Held<Core>().Count(), cores.Filter(Everything).Count());

        Driver.Tap("Acquired");
        Assert.Equal(EquipGrade.Legendary, cores.Filter(Held<Core>()).First().Grade);
        Driver.Tap("Grade");
        Assert.Same(common, cores.Filter(Held<Core>()).First());

        Driver.Tap("sortingButton").WaitForText("Acquired").Tap($"{common.CoreBase.SynergyType}Toggle");
        Assert.Equal(
            Held<Core>().Where(core => core.Code == common.Code).ToHashSet(),
            cores.Filter(Held<Core>()).ToHashSet()
        );
    }

    /// <summary>
    /// Builds scene objects, so callers run it inside Driver.Run.
    /// </summary>
    static T Show<T>()
        where T : Component
    {
        var page = Ui.Column(Ui.View<T>());
        page.SetParent(Stacker);
        return page.Find<T>()!;
    }
}
