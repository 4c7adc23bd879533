/*
 * Runs the nickname dialog, from typing through the server's answer. Check judges each change and
 * sets confirmButton.Interactable, which Submit later reads as the verdict. Confirm locks the
 * panel, then either sends a first name at once or asks the player to confirm a change. Success is
 * read from the user's data after the call, not from a returned result. A refusal or a cancelled
 * change unlocks the panel for another try.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common;

/// <summary>Asks for the first nickname or a new one, and explains at every key what is wrong with it.</summary>
public sealed partial class NickNameInputPanel : ComponentView, IEscapable
{
    InputField inputField = null!;
    Label descriptionText = null!;
    Button confirmButton = null!;
    Button closeButton = null!;
    SceneObject loadingPanel = null!;
    Action? completedAction;
    bool isHasNickName;

    /// <param name="isHasNickName">True for a change of name, which may be cancelled and leaves the panel open.</param>
    public static NickNameInputPanel Push(SceneObject parent, Action? completedAction, bool isHasNickName) =>
        ViewStacker.PushView<NickNameInputPanel>(
            parent,
            view => (view.completedAction, view.isHasNickName) = (completedAction, isHasNickName)
        );

    public void InitializeDescription() =>
        Describe("타인에 불쾌감을 줄 수 있는 닉네임은\n제재를 받을 수 있습니다.", Theme.Notice);

    public void Escape()
    {
        // The back key does nothing for a first name, which must be given, or while the loading
        // cover is up.
        if (isHasNickName && !loadingPanel.IsActive)
            ViewStacker.PopView(this);
    }

    protected override void OnCreateView()
    {
        confirmButton.Clicked.SetListener(Confirm);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
        inputField.Changed.SetListener(Check);
        inputField.Submitted.SetListener(_ => Submit());
    }

    protected override void OnInitializeView()
    {
        loadingPanel.SetActive(false);
        inputField.Activate();
        InitializeDescription();
        // The field has not been checked yet, so confirming waits for the first change that passes
        // Check.
        confirmButton.Interactable = false;
        // A first name cannot be cancelled, so its close button is hidden.
        closeButton.SetActive(isHasNickName);
    }

    /// <summary>
    /// Call it only for a name that failed the check; a reason without a sentence here throws.
    /// </summary>
    static string Explain(User.ErrorReason reason) =>
        reason switch
        {
            User.ErrorReason.TooShort => "닉네임이 너무 짧습니다",
            User.ErrorReason.TooLong => "닉네임이 너무 깁니다",
            User.ErrorReason.DisallowedCharacters => "특수문자나 공백은 사용할 수 없습니다",
            User.ErrorReason.OnlyNumbers => "닉네임이 숫자로만 이루어져 있습니다. 1자 이상은 문자를 입력해주세요",
            _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
        };

    void Describe(string sentence, Color color) =>
        (descriptionText.Text, descriptionText.Color) = (Local.Format(sentence), color);

    void Check(string nickName)
    {
        confirmButton.Interactable = User.IsValidNickName(nickName, out var reason);
        // Restores the general notice, so a warning about an earlier text does not outlast it.
        if (confirmButton.Interactable)
            InitializeDescription();
        else
            Describe(Explain(reason), Theme.Warning);
    }

    // Enter lets go of the keyboard; a name that cannot be sent keeps it, so that the player can mend the name.
    void Submit()
    {
        // Clicks the button instead of calling Confirm, so Enter takes the same path as a tap.
        if (confirmButton.Interactable)
            Input.Click(confirmButton.Object);
        else
            inputField.Activate();
    }

    void Confirm()
    {
        // The name is read once, so the question and the request use the same text.
        var nickName = inputField.Text;
        SetBusy(true);
        if (isHasNickName)
            ConfirmPopup.CreateWithOkCancel(
                Local.Format("'{0}'으로 닉네임을 변경하시겠습니까?", nickName),
                isConfirmed => Rename(nickName, isConfirmed)
            );
        else
            this.Run(Client.GameHub.SetNickName(nickName), OnFirstNameAnswered);
    }

    // The server refuses a name by leaving the old one in the document.
    void OnFirstNameAnswered()
    {
        if (Client.Game.User.IsDefaultNickName())
        {
            ShowRefusal();
            return;
        }

        // The panel is popped before the callback runs. A change of name, in Rename, calls back
        // without popping.
        ViewStacker.PopView(this);
        completedAction?.Invoke();
    }

    void Rename(string nickName, bool isConfirmed)
    {
        if (!isConfirmed)
        {
            SetBusy(false);
            return;
        }

        // Must be read before the request, since the answer is judged by comparison with it. If
        // the name was "Bora" and still is afterwards, the change was refused; entering "Bora"
        // again therefore also counts as refused.
        var oldName = Client.Game.User.NickName;
        this.Run(
            Client.GameHub.ChangeNickName(nickName),
            () =>
            {
                if (Client.Game.User.NickName == oldName)
                    ShowRefusal();
                else
                    completedAction?.Invoke();
            }
        );
    }

    void ShowRefusal()
    {
        SetBusy(false);
        Describe("이미 존재하는 닉네임입니다.", Theme.Warning);
    }

    /// <summary>
    /// The cover, the button and the field switch together. Unlocking enables the button without a
    /// new check, because the text had to pass one to get this far.
    /// </summary>
    void SetBusy(bool isBusy)
    {
        loadingPanel.SetActive(isBusy);
        confirmButton.Interactable = !isBusy;
        if (isBusy)
            inputField.Deactivate();
        else
            inputField.Activate();
    }
}
