/*
 * Photographs the lobby of the defense mode: stages, auras, the energy popup and the test panel.
 * Entries change the account through calls to the server and then use Reenter to load the lobby
 * scene again, so that the screen shows the new state. Enter does the same for a fresh account.
 */
using Vantrel.DefenseMode.Lobby;
using Vantrel.DefenseMode.Lobby.Aura;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The defense lobby: its frame, the stage list, the aura tab and detail, the energy popup, the test panel.</summary>
static class DefenseLobbyGallery
{
    [GalleryEntry]
    static void Lobby(GameDriver game)
    {
        Enter(game);
        game.Shot("Stages");
        game.Call(hub => hub.EnterDefenseStage(1));
        // Opens further stages on the server while the lobby still shows the old list; the scene
        // is loaded again below.
        for (var open = 0; open < 3; open++)
            game.Call(hub => hub.OpenDefenseStageTest());
        Reenter(game);
        game.Tap("buttonRight").Wait(0.5).Shot("Locked");
    }

    [GalleryEntry]
    static void Auras(GameDriver game)
    {
        game.OpenInWorld(Account.New);
        // Two auras are granted and the rest stay unowned, so that the list shows both kinds.
        game.Call(hub => hub.AuraGetTest(nameof(BattleSpeedAura)));
        game.Call(hub => hub.AuraGetTest(nameof(StartingGoldAura)));
        game.Call(hub => hub.AddItemTest(new DefenseGold(5000)));
        Reenter(game);
        game.Tap("auraTab").WaitFor<AuraListPanel>();
        game.Wait(0.5).Shot("List");
        // Rows without an aura have a null AuraBase and are passed over.
        var owned = game.Find<AuraListPanel>()!.Rows.First(row => row.AuraBase?.Code == nameof(BattleSpeedAura));
        game.Tap(owned.Object).WaitFor<AuraPanel>();
        game.Wait(0.5).Shot("Detail");
    }

    [GalleryEntry]
    static void Energy(GameDriver game)
    {
        Enter(game);
        // Entering a stage uses the account's energy, which the countdown then shows refilling.
        game.Call(hub => hub.EnterDefenseStage(1));
        Reenter(game);
        game.Tap("auraTab").WaitFor<AuraListPanel>();
        game.Wait(0.5).Shot("Countdown");
        game.Call(hub => hub.BuyMarketProductWithAds(MarketProductCode.defense_energy1));
        game.Call(hub => hub.BuyMarketProductWithAds(MarketProductCode.defense_energy1));
        Reenter(game);
        game.Tap("energyButton").WaitFor<DefenseEnergyPopup>();
    }

    [GalleryEntry]
    static void TestPanel(GameDriver game)
    {
        Enter(game);
        game.Tap("buttonActivate").Wait(0.3);
    }

    static void Enter(GameDriver game)
    {
        game.OpenInWorld(Account.New);
        Reenter(game);
    }

    /// <summary>
    /// The tab bar appears before the lobby has finished moving in, hence the extra wait.
    /// </summary>
    static void Reenter(GameDriver game)
    {
        game.OpenScene(ScenePath.DefenseLobby).WaitFor<DefenseMainTabBar>();
        game.Wait(0.5);
    }
}
