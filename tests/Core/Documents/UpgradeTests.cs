/*
 * Spends upgrade stones, a torment scroll and equipment boxes through Game and checks what comes
 * back. Each test first puts the items into the player's holdings with Give, then makes the call
 * under test, then reads balances or item lists from the same Game.
 */
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

/// <summary>What spends stones, scrolls and boxes, and what each gives back.</summary>
public sealed class UpgradeTests : DocumentTestBase
{
    /// <summary>
    /// One call makes one stone even when the player could pay for more: 120 Epic stones lose 50
    /// and leave 70, not 20. Legendary takes only 3, and Set and None are left as they were.
    /// </summary>
    [Theory]
    [InlineData(EquipGrade.Common, 49, 49, 0)]
    [InlineData(EquipGrade.Common, 50, 0, 1)]
    [InlineData(EquipGrade.Epic, 120, 70, 1)]
    [InlineData(EquipGrade.Legendary, 3, 0, 1)]
    [InlineData(EquipGrade.Set, 100, 100, 0)]
    [InlineData(EquipGrade.None, 100, 100, 0)]
    public void StonesCombineIntoOneOfTheNextGrade(EquipGrade grade, long held, long left, long made)
    {
        Give(new EquipStone(grade, held));

        Game.SynthesizeEquipStone(grade);

        Assert.Equal(left, Game.GetCurrencyCount(EquipStone.GetKey(grade)));
        if (grade < EquipGrade.Set)
            Assert.Equal(made, Game.GetCurrencyCount(EquipStone.GetKey(grade + 1)));
    }

    [Fact]
    public void AScrollBrokenDownPaysSoulCrystalsUpToTheCap()
    {
        var scroll = Give(new TormentScrollDice(39, 39).Cast(new CoreRandom(1)));
        // Tops the balance up to 449, so a single crystal reaches the cap of 450 whatever the
        // player started with.
        Give(new SoulCrystal(449 - Game.GetCurrencyCount<SoulCrystal>()));

        Game.DisassembleTormentScroll(scroll.Id);
        // The first call used the scroll up, so the same id must not pay a second time.
        AssertRefused(() => Game.DisassembleTormentScroll(scroll.Id));

        Assert.Equal((450, 0), (Game.GetCurrencyCount<SoulCrystal>(), Game.TormentScrolls.Count));
    }

    [Theory]
    [InlineData(CustomItemCode.UncommonEquipBox, EquipGrade.Uncommon)]
    [InlineData(CustomItemCode.ArmorEquipBox, EquipGrade.Rare)]
    [InlineData(CustomItemCode.WeaponEquipBox, EquipGrade.Rare)]
    public void AnEquipmentBoxHoldsThreePiecesOfItsFloorGradeOrBetter(CustomItemCode box, EquipGrade floor)
    {
        const int Boxes = 20;
        Give(new CustomItem(box, Boxes));

        for (var i = 0; i < Boxes; i++)
            Assert.Null(Game.UseCustomItem(box));

        var pieces = Game.GetItemInfos().Select(entry => entry.Item).OfType<Equip>().ToList();
        Assert.Equal(3 * Boxes, pieces.Count);
        Assert.All(pieces, piece => Assert.True(piece.Grade >= floor, $"{box} gave a {piece.Grade} piece."));
        Assert.False(Game.HasCustomItem(box));
    }
}
