/*
 * Plays through the artifact box: filling and digesting it, the colour of its cost, levelling and
 * equipping an artifact, and the bonus rows for the total level. Each test first prepares the
 * player's game through an Edit, then pushes a panel, and the results are read from the server's
 * game or from the screen. Where an amount depends on the boxed pieces, ArtifactHelper computes
 * the expected value from those same pieces, so no constant has to follow changes in the game
 * data.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Artifacts;
using Vantrel.UI.Common;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Items;

public sealed class ArtifactTests : InventoryScreenTest
{
    [Fact]
    public void TheBoxTakesTenPiecesAndDigestsThemForThePromisedOrichalcum()
    {
        // Nine pieces start in the box, so the first spare takes the tenth place and the second
        // one has to be refused.
        SignInRich(game => game.AddCopies(EquipGrade.Epic, 9, ItemState.Stash | ItemState.ArtifactBox));
        var before = Game.GetCurrencyCount<Orichalcum>();
        Push(ArtifactBoxPanel.Push);
        Driver.Tap("egoItemPanelButton").Settle();
        var spare = All<ArtifactBoxEquipCheckableView>()
            .Where(cell =>
                cell.Item is Equip { Grade: EquipGrade.Epic } && !cell.Item.Info!.HasState(ItemState.ArtifactBox)
            )
            .ToList();
        Driver.Tap("checkedButton", spare[0]).Tap("checkedButton", spare[1]).WaitForText("cannot select any more");
        Driver.Tap("confirmButton").WaitUntilGone<ArtifactBoxSelectionItemPanel>().Settle();
        Assert.Equal(10, Driver.ServerGame.GetBoxedEquips().Count);

        Driver.Tap("outEquipButton", Driver.Find<ArtifactBoxEquipView>()).Settle();
        // The pieces are read before the digestion, because the expected gain is worked out from
        // what goes in.
        var boxed = Driver.ServerGame.GetBoxedEquips();
        Assert.Equal((9, 9), (boxed.Count, All<ArtifactBoxEquipView>().Count));

        Driver
            .Tap("digestButton")
            .Tap("maxButton")
            .Tap("minusButton")
            .Tap("confirmButton")
            .Tap("disassembleArtifactButton");
        // The stone cost yields one Orichalcum per 1000, and each Ego digest used adds 100; the
        // minus tap left one less than the maximum. A cost of 50,000 with a maximum of 3 would
        // give 50 + 100 * 2 = 250.
        var gain =
            ArtifactHelper.GetNeedTimeStoneAmount(boxed) / 1000
            + 100 * (ArtifactHelper.GetEnableUseEgoDigest(boxed) - 1);
        Driver.WaitForText($"{gain.ToShortString()} Orichalcum").Tap("OK").WaitFor<RewardEffect>();
        Assert.Equal(before + gain, Driver.ServerGame.GetCurrencyCount<Orichalcum>());
        Assert.False(CanPress("disassembleArtifactButton"));
    }

    [Fact]
    public void ADeclinedDigestionShowsNoRewardAndKeepsTheDigests()
    {
        Driver.OpenInWorld(
            Account.New with
            {
                Edit = game =>
                {
                    game.AddCopies(EquipGrade.Epic, 5, ItemState.Stash | ItemState.ArtifactBox);
                    game.TryAddItem(new TimeStone(10_000_000), ItemState.Bag);
                    game.TryAddItem(new EgoDigest(2), ItemState.Bag);
                },
            }
        );
        Push(ArtifactBoxPanel.Push);
        Driver
            .Tap("digestButton")
            .Tap("maxButton")
            .Tap("plusButton")
            .Tap("confirmButton")
            .WaitForText("Not enough Ego");
        // The plus tap had gone one past the maximum and met the shortage message; one step back
        // gives an amount the confirmation accepts.
        Driver.Tap("minusButton").Tap("confirmButton").Tap("disassembleArtifactButton").Tap("OK");

        // A reward could still appear after the tap returns, so its absence is watched for a
        // second instead of checked once.
        Assert.False(Driver.TryWaitUntil(() => Driver.Find<RewardEffect>() is not null, seconds: 1));
        Assert.True(Driver.Sees("x 2") && CanPress("disassembleArtifactButton"));
    }

    [Fact]
    public void TheBoxsCostIsRedWhileTheTimeStonesHeldFallShort()
    {
        Driver.OpenInWorld(
            Account.New with
            {
                Edit = game => game.AddCopies(EquipGrade.Epic, 5, ItemState.Stash | ItemState.ArtifactBox),
            }
        );
        Push(ArtifactBoxPanel.Push);
        Driver.Settle();
        var cost = ArtifactHelper.GetNeedTimeStoneAmount(Game.GetBoxedEquips());
        Color Cost() => Driver.Locate("currencyText").Get<Label>()!.Color;
        Assert.True(Game.GetCurrencyCount<TimeStone>() < cost);
        Assert.Equal(Theme.Bad, Cost());

        // Adding the full cost, not the difference, covers it whatever the player already held.
        Driver.Call(hub => hub.AddItemTest(new TimeStone(cost)));
        Driver.Settle();
        Assert.Equal(Theme.Text, Cost());
    }

    [Fact]
    public void AnArtifactIsLevelledAndEquippedInTheOnlyOpenSlot()
    {
        SignInRich(game =>
        {
            // 989 levels here, then ten and one from the two buttons, lead to the 1000 asserted
            // below; at 999 the ten-step control is already off.
            game.Artifacts[9].LevelUp(989);
            game.TryAddItem(new Orichalcum(1_000_000), ItemState.Bag);
        });
        Push(ArtifactBoxPanel.Push);
        var slots = All<ArtifactLockView>();
        Driver.Tap(slots[1]).WaitForText("Torment level 20").Tap(slots[0]).WaitForText("Lv.0");

        var cells = All<ArtifactCheckableView>();
        Driver.Tap(cells[9]).Tap("Enhance +10").Settle();
        var (one, ten) = (All<ArtifactLevelUpControl>()[0], All<ArtifactLevelUpControl>()[1]);
        Assert.False(ten.Object.Get<Switcher>()!.IsOn);
        Driver
            .Tap("button", one)
            .Tap("checkedButton", cells[9])
            .Tap("checkedButton", cells[0])
            .WaitForText("cannot select any more");
        Driver.Tap("equipButton").WaitUntilGone<ArtifactSelectionPanel>();

        var equipped = Assert.Single(Driver.ServerGame.GetEquippedArtifacts());
        Assert.Equal((ArtifactType.EquipFind, 1000), (equipped.Type, equipped.Level));
        Driver.WaitForText("All stats +2").Tap("totalLevelAttributeButton").WaitForText("level: 1100");
        // A total of 1100 lies between 1001 and 2000, whose row comes one after that of 1 to 1000.
        Assert.Equal(2, Driver.Locate("frame").Parent!.SiblingIndex);
    }

    [Fact]
    public void TheStepOfARoundTotalIsTheRowWhoseRangeHoldsIt()
    {
        // LevelUp adds levels, so this artifact receives exactly what the sum lacks to 1000, the
        // upper end of the first range. A step found by plain division, 1000 / 1000 = 1, would
        // land one row too far.
        SignInRich(game => game.Artifacts[9].LevelUp(1000 - game.Artifacts.Sum(artifact => artifact.Level)));
        Push(ArtifactTotalLevelAttributePanel.Push);
        Driver.WaitForText("level: 1000");
        var row = Driver.Locate("frame").Parent!;
        Assert.Equal(1, row.SiblingIndex);
        Assert.Contains("Lv.1~Lv.1000", row.FindAll<Label>().Select(label => label.PlainText));
        Assert.True(Driver.Sees("Lv.1001~Lv.2000") && Driver.Sees("Lv.9001~Lv.9999") && Driver.Sees("Lv.10000"));
    }
}
