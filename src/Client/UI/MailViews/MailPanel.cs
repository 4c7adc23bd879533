/*
 * Runs the mail box page: its two tabs, its close button and the unread dot. ChangeTab replaces
 * the list in the tab host, while OnActiveView redraws the dot on notify data and on claims. The
 * unread list also gets UpdateView as a callback, so its own loads refresh the dot too.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.MailViews;

/// <summary>The mail box: the mail still to claim, and the mail claimed. Claiming a mail is what reads it.</summary>
public sealed partial class MailPanel : UITabView, IEscapable
{
    /// <summary>The unread tab is known by this in its toggle's name.</summary>
    public const string UnreadToggleName = "UnReadMailToggle";

    Button closeButton = null!;
    SceneObject notificationIcon = null!;

    public static MailPanel Push(SceneObject parent) => ViewStacker.PushView<MailPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // Removing the handler first keeps it from being added twice if the view is activated
        // again, and ends it on deactivation.
        Client.SocialLoader.OnReceivedNotifyData -= UpdateView;
        if (active)
            Client.SocialLoader.OnReceivedNotifyData += UpdateView;
        Client.Game.RewardedMails.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView() => notificationIcon.SetActive(Client.SocialLoader.HasUnreadMail);

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        TabViewStacker.PopView(null);
        if (tabInfo is null)
            return null;
        var parent = TabViewStacker.Transform;
        // The longer name is the one to look for: "UnReadMailToggle" contains "ReadMailToggle", so
        // a test for the read name would match both tabs.
        return tabInfo.Toggle.Object.Name.Contains(UnreadToggleName, StringComparison.Ordinal)
            ? UnReadMailViewPanel.Push(parent, UpdateView)
            : ReadMailViewPanel.Push(parent);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
