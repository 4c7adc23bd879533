/*
 * Lists the claimed mail from the box the loader already holds, without forcing a new fetch. Each
 * redraw empties the list, asks for the box and lets MailList.Show rebuild it through the
 * IsClaimed filter. The cells get OnUpdateView as their callback, so they can start the same
 * redraw again.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.MailViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>The mail claimed, from the box as last fetched.</summary>
public sealed partial class DefenseReadMailPanel : ComponentView
{
    SceneObject dim = null!;
    Label dimTitleText = null!;
    SceneObject content = null!;

    public bool IsDimShown => dim.IsActive;
    public IEnumerable<DefenseMailItemView> Cells => content.FindAll<DefenseMailItemView>();

    public static DefenseReadMailPanel Push(SceneObject parent) => ViewStacker.PushView<DefenseReadMailPanel>(parent);

    protected override void OnCreateView() => dimTitleText.Text = Local.Format("읽은 메일이 없습니다.");

    protected override void OnUpdateView()
    {
        // Released before the box is asked for, so no old cell remains when the answer adds new
        // ones.
        Assets.ReleaseChildren(content);
        this.Run(
            Client.SocialLoader.GetMailBox(forceUpdate: false),
            box =>
                MailList.Show(
                    box,
                    MailList.IsClaimed,
                    content,
                    dim,
                    mail => DefenseMailItemView.Create(mail, content, OnUpdateView).Object.MoveToLast()
                )
        );
    }
}
