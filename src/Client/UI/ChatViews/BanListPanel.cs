/*
 * Lists the blocked players as BanView rows under a title with their count. A change of
 * BlockedUsers while the view is active leads to OnUpdateView, which clears the rows and redraws
 * them from the profiles at hand or from newly fetched ones. Rows do not remove themselves; the
 * redraw does.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.UI.ChatViews;

/// <summary>The players whose chat is hidden, each with a button that shows it again.</summary>
public sealed partial class BanListPanel : ComponentView, IEscapable
{
    readonly List<BanView> banViews = [];
    Label titleText = null!;
    SceneObject content = null!;
    SceneObject emptyNote = null!;
    Button closeButton = null!;
    List<Profile> blockProfiles = [];

    static ListPayloader<string> BlockedUsers => Client.Game.Settings.BlockedUsers;

    public static BanListPanel Push(SceneObject parent, List<Profile> blockProfiles) =>
        ViewStacker.PushView<BanListPanel>(parent, view => view.blockProfiles = blockProfiles);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnActiveView(bool active) => BlockedUsers.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        banViews.ForEach(Assets.ReleaseInstance);
        banViews.Clear();
        UpdateTitle();
        // Opened with 3 profiles for 3 blocked players, the list is drawn at once; after one is
        // unblocked, 2 against 3 leads to a fetch.
        if (BlockedUsers.Count == blockProfiles.Count)
        {
            ShowRows();
            return;
        }

        this.Run(
            Client.GameHub.GetBlockedUserProfiles(),
            profiles =>
            {
                blockProfiles = profiles ?? [];
                ShowRows();
            }
        );
    }

    void UpdateTitle() =>
        titleText.Text = $"{Local.Format("차단 목록")} ({BlockedUsers.Count} / {Settings.BlockedUserMax})";

    void ShowRows()
    {
        // Cleared again because two updates may each be waiting for an answer, and the later one
        // would otherwise add its rows to the first's.
        banViews.ForEach(Assets.ReleaseInstance);
        banViews.Clear();
        banViews.AddRange(blockProfiles.Select(profile => BanView.Create(content, profile, UpdateTitle)));
        emptyNote.SetActive(banViews.Count == 0);
    }
}
