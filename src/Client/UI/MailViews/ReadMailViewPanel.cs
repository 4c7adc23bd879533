/*
 * Lists the claimed mail, clearing the old rows and then letting MailList.Show fill the column
 * when the box arrives. It does not force a fetch, and hands its own UpdateView to the rows as
 * their reward action.
 */
using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.MailViews;

/// <summary>The mail claimed, from the box as last fetched.</summary>
public sealed partial class ReadMailViewPanel : ComponentView
{
    SceneObject content = null!;
    SceneObject emptyNote = null!;

    public static ReadMailViewPanel Push(SceneObject parent) => ViewStacker.PushView<ReadMailViewPanel>(parent);

    protected override void OnUpdateView()
    {
        Assets.ReleaseChildren(content);
        this.Run(
            Client.SocialLoader.GetMailBox(forceUpdate: false),
            box => MailList.Show(box, MailList.IsClaimed, content, emptyNote, UpdateView)
        );
    }
}
