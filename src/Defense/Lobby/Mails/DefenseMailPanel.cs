/*
 * Runs the mail box popup with its unread and read tabs. ChangeTab replaces the list in the tab
 * host, and UpdateView refreshes the dot on the unread tab. That refresh is set off by the social
 * loader's notifications, by changes in the game's rewarded mails, and by the unread list through
 * the callback it is given.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.MailViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>
/// The lobby's mail box over the player's one mail box: the mail still to claim, and the mail claimed. Claiming a mail
/// is what reads it.
/// </summary>
public sealed partial class DefenseMailPanel : UITabView, IEscapable
{
    /// <summary>
    /// Indexed by tab position, so there must be a title for every tab of the layout.
    /// </summary>
    static readonly string[] TabTitles = ["안 읽은 메일", "읽은 메일"];

    SceneObject notificationIcon = null!;
    Label titleText = null!;
    Button closeButton = null!;
    Game? heardGame;

    public bool IsNotificationShown => notificationIcon.IsActive;

    public static DefenseMailPanel Push(SceneObject parent) => ViewStacker.PushView<DefenseMailPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        // Inactive labels are included so that a tab's hidden label gets its title too.
        foreach (var (i, tab) in TabInfos.Index())
        foreach (var label in tab.Toggle.Object.FindAll<Label>(includeInactive: true))
            label.Text = Local.Format(TabTitles[i]);
        titleText.Text = Local.Format("우편함");
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // Removed before it is added, so repeated activation never leaves UpdateView subscribed
        // twice.
        Client.SocialLoader.OnReceivedNotifyData -= UpdateView;
        if (active)
            Client.SocialLoader.OnReceivedNotifyData += UpdateView;
        // The stored game lets the listener come off the game it was put on.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.RewardedMails.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView() => notificationIcon.SetActive(Client.SocialLoader.HasUnreadMail);

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // The old list goes before the null check, so having no tab leaves the host empty.
        TabViewStacker.PopView(null);
        if (tabInfo is null)
            return null;
        var parent = TabViewStacker.Transform;
        // The toggle's object name decides the list, so renaming it in the layout would open the
        // wrong one.
        return tabInfo.Toggle.Object.Name.Contains(MailPanel.UnreadToggleName, StringComparison.Ordinal)
            ? DefenseUnReadMailPanel.Push(parent, UpdateView)
            : DefenseReadMailPanel.Push(parent);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);

    protected override void OnFinalizeView()
    {
        // The loader outlives the panel, and a handler left on it would call into a finalized
        // view.
        Client.SocialLoader.OnReceivedNotifyData -= UpdateView;
    }
}
