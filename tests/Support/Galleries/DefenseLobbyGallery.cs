using Vantrel.DefenseMode.Lobby;
using Vantrel.Framework.Resources;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The defense lobby: its frame and tabs, and the energy popup.</summary>
static class DefenseLobbyGallery
{
    [GalleryEntry]
    static void Lobby(GameDriver game)
    {
        Enter(game);
        game.Shot("Stages");
    }

    [GalleryEntry]
    static void Energy(GameDriver game)
    {
        Enter(game);
        game.Tap("energyButton").WaitFor<DefenseEnergyPopup>();
    }

    static void Enter(GameDriver game)
    {
        game.SignIn(Account.New);
        game.OpenScene(ScenePath.DefenseLobby).WaitFor<DefenseMainTabBar>();
        game.Wait(0.5);
    }
}
