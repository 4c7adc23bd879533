/*
 * Lists the unclaimed mail by forcing a fetch at each redraw, and redraws on notify data while
 * active. Once the rows are made, it calls back to its opener.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.MailViews;

/// <summary>The mail still to claim, fetched anew at every redraw and whenever a mail arrives.</summary>
public sealed partial class UnReadMailViewPanel : ComponentView
{
    SceneObject content = null!;
    SceneObject emptyNote = null!;
    Action? onResponseMail;

    /// <param name="onResponseMail">Called after every load of the box.</param>
    public static UnReadMailViewPanel Push(SceneObject parent, Action? onResponseMail) =>
        ViewStacker.PushView<UnReadMailViewPanel>(parent, view => view.onResponseMail = onResponseMail);

    protected override void OnActiveView(bool active)
    {
        Client.SocialLoader.OnReceivedNotifyData -= UpdateView;
        if (active)
            Client.SocialLoader.OnReceivedNotifyData += UpdateView;
    }

    protected override void OnUpdateView()
    {
        // Old rows go at once, not when the reply comes; MailList.Show clears again, so
        // overlapping loads do not double the rows.
        Assets.ReleaseChildren(content);
        UICanvas.Run(
            Client.SocialLoader.GetMailBox(forceUpdate: true),
            box =>
            {
                // The load runs on the canvas and can outlive this view, so a late reply must
                // touch neither the rows nor the callback.
                if (IsDestroyed || !Object.IsActive)
                    return;
                MailList.Show(box, mail => !MailList.IsClaimed(mail), content, emptyNote, UpdateView);
                onResponseMail?.Invoke();
            }
        );
    }
}
