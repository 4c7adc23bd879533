/*
 * Plays the screens outside a run, one marked method for each stretch, by chaining calls on the
 * driver it receives. The order of a chain is the order of the player's steps, so each tap relies
 * on the screen that the step before it opened. Some entries take named pictures on the way, while
 * others only lead to their screen and stop there.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Scene;
using Vantrel.Scene.Entrance;
using Vantrel.Scene.Opening;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The scenes between the start of the game and a run.</summary>
static class StartGallery
{
    [GalleryEntry]
    static void Opening(GameDriver game)
    {
        game.Launch(null).Wait(1).Shot("Company", settles: false).WaitFor<OpeningSkeletalPanel>();
        // The first page is shot 7 seconds after the panel appears, the next ones 2 + 7 = 9
        // seconds apart.
        for (var page = 1; page <= 4; page++)
            game.Wait(7).Shot($"Page{page}", settles: false).Wait(2);
    }

    [GalleryEntry]
    static void Intro(GameDriver game)
    {
        // Has to be stored before the launch, which is then expected to reach the intro.
        Preference.SetBool(PreferenceKeys.AlreadySeenOpening, true);
        game.Launch().WaitFor<IntroScene>();
        game.Shot("Title").Tap("continueButton").Shot("Continue").Tap("closeButton");
        game.Tap("newGameButton").Shot("NewGame").Tap("Guest").Shot("GuestWarning");
        game.Tap("okButton").WaitFor<ConfirmPopup>();
        game.Shot("Confirmation").Tap("okButton").WaitFor<NickNameInputPanel>();
        game.Shot("NickName");
    }

    [GalleryEntry]
    static void Entrance(GameDriver game) => game.PlayInWorld(Account.New);

    [GalleryEntry]
    static void LateEntrance(GameDriver game) =>
        game.PlayInWorld(Account.Rich).Shot().Tap(game.Find<DifficultyButton>()!).Shot("Hardcore");

    [GalleryEntry]
    static void Rebirth(GameDriver game) => game.OpenInWorld(Account.RichRun).OpenScene(ScenePath.Rebirth).Wait(1);

    [GalleryEntry]
    static void Advertisement(GameDriver game) =>
        game.PlayInWorld(Account.New).Run(() => Client.Ads.Show(null)).Wait(1);
}
