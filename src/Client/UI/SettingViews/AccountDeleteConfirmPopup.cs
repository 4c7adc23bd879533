/*
 * Guards account deletion behind a typed nickname and reports how the request ended. OnCreateView
 * keeps the delete button disabled until the text matches; its click sends the request, and
 * ShowOutcome receives the answer. On success the local account is forgotten, the connection is
 * closed and a last notice offers to quit; on failure the popup stays open.
 */
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;

namespace Vantrel.UI.SettingViews;

/// <summary>The last question before an account is deleted: the player must type the nickname.</summary>
public sealed partial class AccountDeleteConfirmPopup : ComponentView, IEscapable
{
    /// <summary>
    /// Shown both in the popup's caption and in the notice after a successful request.
    /// </summary>
    const string DurationNote = "계정삭제 과정은 최대 7일이 소요됩니다.";
    const string ParagraphBreak = "\n\n";

    Label contentText = null!;
    InputField nickNameInputField = null!;
    Button cancelButton = null!;
    Button accountDeleteButton = null!;

    /// <summary>What both questions before a deletion begin with.</summary>
    public static string Warning =>
        string.Join(
            ParagraphBreak,
            Local.Format("계정삭제를 진행합니다."),
            Local.Format(
                "유료 결제 상품을 포함한 모든 게임 데이터가 삭제됩니다.\n삭제된 데이터는 복구가 불가능합니다."
            ),
            Local.Format("계속하시겠습니까?")
        );

    public static AccountDeleteConfirmPopup Push(SceneObject parent) =>
        ViewStacker.PushView<AccountDeleteConfirmPopup>(parent);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Tells the player what the server has answered.</summary>
    public void ShowOutcome(bool isDeleted)
    {
        // Returns before anything is forgotten or disconnected, so the typed nickname remains and
        // the player can press delete again.
        if (!isDeleted)
        {
            ConfirmPopup.CreateWithOk(Local.Format("계정을 삭제하지 못했습니다. 잠시 후 다시 시도해 주세요."));
            return;
        }

        // Runs only once the server has accepted. The popup is popped before the notice is made,
        // and the notice's button quits the app.
        SignInService.Instance.ForgetAccount();
        Client.GameHub.ForceDisconnect();
        ViewStacker.PopView(this);
        ConfirmPopup.CreateWithOk(
            Local.Format("계정삭제가 진행 중입니다.") + "\n" + Local.Format(DurationNote),
            Local.Format("게임종료"),
            App.Quit
        );
    }

    protected override void OnCreateView()
    {
        contentText.Text = Warning + ParagraphBreak + Local.Format("확인을 위해 아래에 게임 닉네임을 입력해 주세요.");
        // Needed at the start, because the listener below runs only when the text changes.
        accountDeleteButton.Interactable = false;
        // The match is exact, with case and spaces: for the nickname "Luna", neither "luna" nor
        // "Luna " enables the button. Editing a matching text disables it again.
        nickNameInputField.Changed.SetListener(text =>
            accountDeleteButton.Interactable = text == Client.Game.User.NickName
        );
        accountDeleteButton.Clicked.SetListener(() => UICanvas.Run(Client.GameHub.DeleteAccount(), ShowOutcome));
        cancelButton.Clicked.SetListener(Escape);
    }
}
