/*
 * Adds service properties to Client, each read giving a new object, and a CompleteTutorial whose
 * null task makes UICanvas.Run skip its end action.
 */
namespace Vantrel;

public static class ClientServices
{
    extension(Client)
    {
        public static Guild Guild => new();
        public static Ads Ads => new();
        public static SocialLoader SocialLoader => new();
    }

    extension(GameHub hub)
    {
        public Task? CompleteTutorial(TutorialCode code) => null;
    }
}
