/*
 * Lists the unclaimed mail and keeps it current while the panel is active. Activation subscribes
 * UpdateView to the loader's notifications, and each redraw forces a fetch whose answer goes to
 * Show. Show rebuilds the list and then tells the owner through onResponseMail.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Mails;
using Vantrel.UI.MailViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>The mail still to claim, fetched anew at every redraw and whenever a mail arrives.</summary>
public sealed partial class DefenseUnReadMailPanel : ComponentView
{
    SceneObject dim = null!;
    Label dimText = null!;
    SceneObject content = null!;
    Action? onResponseMail;

    public bool IsDimShown => dim.IsActive;
    public IEnumerable<DefenseMailItemView> Cells => content.FindAll<DefenseMailItemView>();

    /// <param name="onResponseMail">Called after every load of the box.</param>
    public static DefenseUnReadMailPanel Push(SceneObject parent, Action? onResponseMail) =>
        ViewStacker.PushView<DefenseUnReadMailPanel>(parent, view => view.onResponseMail = onResponseMail);

    protected override void OnCreateView() => dimText.Text = Local.Format("읽지 않은 메일이 없습니다.");

    protected override void OnActiveView(bool active)
    {
        // Removing the handler first keeps a single subscription even if the view is activated
        // twice in a row.
        Client.SocialLoader.OnReceivedNotifyData -= UpdateView;
        if (active)
            Client.SocialLoader.OnReceivedNotifyData += UpdateView;
    }

    protected override void OnFinalizeView() => Client.SocialLoader.OnReceivedNotifyData -= UpdateView;

    protected override void OnUpdateView()
    {
        Assets.ReleaseChildren(content);
        DefenseUICanvas.Run(Client.SocialLoader.GetMailBox(forceUpdate: true), Show);
    }

    void Show(MailBox box)
    {
        // The load runs on the canvas, not on this view, so its answer can arrive after the panel
        // was hidden or destroyed. Such an answer is dropped, and onResponseMail is not called for
        // it either.
        if (IsDestroyed || !Object.IsActive)
            return;
        // A claim redraws the list at once, so that it fetches the box again.
        MailList.Show(
            box,
            mail => !MailList.IsClaimed(mail),
            content,
            dim,
            mail => DefenseMailItemView.Create(mail, content, OnUpdateView).Object.MoveToLast()
        );
        onResponseMail?.Invoke();
    }
}
