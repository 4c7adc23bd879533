namespace Vantrel.Tests.Support.Galleries;

/// <summary>The popups and messages that every screen shares.</summary>
static class CommonGallery
{
    [GalleryEntry]
    static void Question(GameDriver game) => game.OpenCanvas().Back();

    [GalleryEntry]
    static void Message(GameDriver game) =>
        game.OpenCanvas().Run(() => ConfirmPopup.CreateWithOk(Local.Format("준비중")));

    [GalleryEntry]
    static void Help(GameDriver game)
    {
        var sections = new Dictionary<string, List<string>>
        {
            ["Battles"] =
            [
                "Heroes fight by themselves once the battle has begun.",
                $"A battle that lasts longer than {"30 seconds".AddColorTag(Theme.Gold)} goes into overtime.",
            ],
            ["Rewards"] = ["Every victory pays <sprite name=Gold> gold.", "Bosses drop the finest equipment."],
        };
        game.OpenCanvas().Run(() => HelpPanel.Create(UICanvas.Instance.OverlayPanel, "Dungeon", sections));
    }

    [GalleryEntry]
    static void Toasts(GameDriver game) =>
        game.OpenCanvas()
            .Run(() =>
            {
                UICanvas.Instance.ToastBox.EnqueueMessage(
                    Local.Format("'{0}' 획득", "Frost Sabre".AddColorTag(Theme.Sky))
                );
                UICanvas.Instance.ToastBox.EnqueueMessage(Local.Format("{0} +{1} 획득", "Gold", 120));
            })
            .Wait(0.4)
            .Run(ComingSoon.Show);

    [GalleryEntry]
    static void WaitingForServer(GameDriver game) => game.OpenCanvas().Run(UICanvas.Instance.NetworkStateView.Show);

    [GalleryEntry]
    static void Reconnecting(GameDriver game) => game.Play().Run(Client.GameHub.Disconnect).Wait(1);
}
