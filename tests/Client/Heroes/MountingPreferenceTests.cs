/*
 * Starts the client twice on the same device folder and signs in to the same account, so a choice
 * that is still set the second time has come back through that folder. The first run turns the
 * automatic-equipment switch and the equipment panel's three switches off and notes the sort
 * label; the second run opens the same panels and compares. The core panel comes last because it
 * has to follow the order chosen in the equipment panel. The helpers leave their panels open, so
 * the test steps back before it opens another one.
 */
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;

namespace Vantrel.Tests.Screens.Heroes;

/// <summary>The mounting panels keep the player's switches and order on the device, not in the game.</summary>
public sealed class MountingPreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so the folder starts empty; both drivers have to be
    /// disposed before Dispose deletes it.
    /// </summary>
    readonly string device = Directory.CreateTempSubdirectory("vantrel-").FullName;

    public void Dispose() => Directory.Delete(device, recursive: true);

    [Fact]
    public void Switches_and_the_sort_order_outlive_a_restart_and_reach_the_core_panel()
    {
        string chosenOrder;
        using (var game = new GameDriver(dataFolder: device).SignIn(Account.RichRun))
        {
            Assert.True(AllowsWornGear(game));
            game.Tap("allowsEquipInUseToggle").Back().WaitUntilGone<HeroAutoEquipPanel>();
            game.Back().WaitUntilGone<HeroPanel>();

            Assert.Equal((true, true, true), Switches(OpenEquipPanel(game)));

            // Sorting and order are changed as well, since a label left at its default would pass
            // the second run without proving that anything was stored.
            game.Tap("requiredToggle").Tap("presetToggle").Tap("sortingButton").Tap("orderButton").Settle();
            chosenOrder = game.Locate("sortingText").Get<Label>()!.PlainText;
            Assert.Equal((false, false, false), Switches(game));
        }

        using (var game = new GameDriver(dataFolder: device).SignIn(Account.RichRun))
        {
            GiveFittingCores(game, EquipGrade.Common, EquipGrade.Epic);
            Assert.False(AllowsWornGear(game));
            game.Back().WaitUntilGone<HeroAutoEquipPanel>().Back().WaitUntilGone<HeroPanel>();

            Assert.Equal((false, false, false), Switches(OpenEquipPanel(game)));
            Assert.Equal(chosenOrder, game.Locate("sortingText").Get<Label>()!.PlainText);
            game.Back().WaitUntilGone<HeroMountingEquipPanel>();

            game.Open(() => HeroMountingCorePanel.Push(UICanvas.Instance.DefaultStacker.Transform, FirstHero));
            game.Settle();
            // The core panel has no order controls of its own: it lists by grade, rising, as chosen above, where
            // the default order would put the newer Epic core first.
            var ranks = game.Find<HeroMountingCorePanel>()!
                .Object.FindAll<TargetCoreView>()
                .Select(cell => (int)cell.Item.Grade * 100 + cell.Item.Level)
                .ToList();
            // Rank is grade times 100 plus level, so grade value 3 at level 5 counts 305, and
            // level decides between cores of one grade while it is below 100. With equal ranks the
            // next check would hold for any order, so two different ones must be present.
            Assert.True(ranks.Distinct().Count() > 1);
            Assert.Equal(ranks.Order(), ranks);
        }
    }

    /// <summary>
    /// Draws cores lazily and stops at the first one the hero accepts; after 1000 fruitless rounds
    /// First throws and the test fails. Grades are handled in the order given, which makes the last
    /// one the newest item.
    /// </summary>
    static void GiveFittingCores(GameDriver game, params EquipGrade[] grades) =>
        game.EditServerGame(stored =>
        {
            var hero = stored.GetBattleHeroInfos(DungeonType.Stage).First().Hero;
            foreach (var grade in grades)
                stored.TryAddItem(
                    Enumerable
                        .Range(0, 1000)
                        .SelectMany(_ => ItemHelper.UnpackSaleItem(Rewards.Cores(grade), stored.DefaultCaster))
                        .OfType<Core>()
                        .First(hero.IsValidCoreType),
                    ItemState.Stash
                );
        });

    static HeroInfo FirstHero => Client.Game.GetBattleHeroInfos(DungeonType.Stage).First();

    static GameDriver OpenEquipPanel(GameDriver game)
    {
        game.Open(() =>
            HeroMountingEquipPanel.Push(UICanvas.Instance.DefaultStacker.Transform, FirstHero, EquipPart.Weapon)
        );
        return game.Settle();
    }

    static (bool Required, bool Preset, bool Descending) Switches(GameDriver game) =>
        (
            game.Locate("requiredToggle").Get<Toggle>()!.IsOn,
            game.Locate("presetToggle").Get<Toggle>()!.IsOn,
            game.Locate("orderButton").Get<Switcher>()!.IsOn
        );

    /// <summary>Opens the automatic equipment of the first hero over the mounting panel.</summary>
    static bool AllowsWornGear(GameDriver game)
    {
        game.Open(() =>
            HeroPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                FirstHero,
                null,
                Client.Game.Dungeon.GetCurrentActivatedCombatPreparer()
            )
        );
        game.Settle().Tap("autoEquipButton").Settle();
        return game.Locate("allowsEquipInUseToggle").Get<Toggle>()!.IsOn;
    }
}
