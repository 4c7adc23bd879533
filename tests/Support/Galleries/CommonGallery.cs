/*
 * Brings up the shared popups, help panels, toasts and connection notices, one per entry. An entry
 * opens a canvas or a running room, triggers its one view and returns with that view still on
 * screen, taking no shot and closing nothing itself. Texts pass through Local.Format, so they
 * follow the chosen language.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The popups and messages that every screen shares.</summary>
static class CommonGallery
{
    /// <summary>
    /// Creates no popup itself: the question has to come from the game's own answer to going back
    /// on a bare canvas.
    /// </summary>
    [GalleryEntry]
    static void Question(GameDriver game) => game.OpenCanvas().Back();

    [GalleryEntry]
    static void Message(GameDriver game) =>
        game.OpenCanvas().Run(() => ConfirmPopup.CreateWithOk(Local.Format("준비중")));

    [GalleryEntry]
    static void Help(GameDriver game)
    {
        // Sentences of the game's own, so that each language shows its texts.
        game.OpenCanvas();
        // Each key is a section's heading and its list holds the paragraphs below it: two in the
        // first section, one in the second.
        var sections = new Dictionary<string, List<string>>
        {
            [Local.Format("장비 흡수")] =
            [
                Local.Format("장비와 타임 스톤을 소모하여 오리할콘을 획득할 수 있습니다."),
                Local.Format("높은 등급, 품질, 그리고 장비 강화도에 따라 더 많은 오리할콘을 획득할 수 있습니다."),
            ],
            [Local.Format("유물")] = [Local.Format("처음에는 한 개의 유물만 장착할 수 있습니다.")],
        };
        game.Run(() => HelpPanel.Create(UICanvas.Instance.OverlayPanel, Local.Format("에고 유물함"), sections));
    }

    [GalleryEntry]
    static void TraitHelp(GameDriver game) =>
        game.OpenCanvas().Run(() => HeroHelp.ShowTraits(UICanvas.Instance.OverlayPanel));

    [GalleryEntry]
    static void Toasts(GameDriver game) =>
        game.OpenCanvas()
            .Run(() =>
            {
                // Both messages are queued in the same run, so the second is already waiting
                // behind the first.
                UICanvas.Instance.ToastBox.EnqueueMessage(
                    Local.Format("'{0}' 획득", "Frost Sabre".AddColorTag(Theme.Sky))
                );
                UICanvas.Instance.ToastBox.EnqueueMessage(Local.Format("{0} +{1} 획득", "Gold", 120));
            });

    [GalleryEntry]
    static void WaitingForServer(GameDriver game) => game.OpenCanvas().Run(UICanvas.Instance.NetworkStateView.Show);

    /// <summary>
    /// Needs a live connection to lose, so it enters the world first; the wait gives the game time
    /// to notice.
    /// </summary>
    [GalleryEntry]
    static void Reconnecting(GameDriver game) => game.PlayInWorld().Run(Client.GameHub.Disconnect).Wait(1);
}
