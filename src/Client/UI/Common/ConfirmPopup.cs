using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Common;

/// <summary>The standard question or message. It is gone before its answer is passed on.</summary>
public sealed partial class ConfirmPopup : ComponentView, IEscapable
{
    Label contentText = null!;
    Button cancelButton = null!;
    Button okButton = null!;
    Label cancelText = null!;
    Label okText = null!;
    Action<bool>? confirmAction;

    /// <param name="cancelText">Null or empty leaves the OK button alone.</param>
    /// <param name="confirmAction">Hears true for OK and false for cancel.</param>
    public static ConfirmPopup Create(string content, string? cancelText, string okText, Action<bool>? confirmAction) =>
        CreateView<ConfirmPopup>(
            TemplatePath.UI,
            parent: null,
            view =>
            {
                view.contentText.Text = content;
                view.okText.Text = okText;
                view.cancelText.Text = cancelText;
                view.cancelButton.SetActive(!string.IsNullOrEmpty(cancelText));
                view.confirmAction = confirmAction;
            }
        );

    public static ConfirmPopup CreateWithOk(string content, string okText, Action? confirmAction) =>
        Create(content, cancelText: null, okText, _ => confirmAction?.Invoke());

    public static ConfirmPopup CreateWithOk(string content, Action? confirmAction = null) =>
        CreateWithOk(content, Local.Format("확인"), confirmAction);

    public static ConfirmPopup CreateWithOkCancel(string content, Action<bool>? confirmAction) =>
        Create(content, Local.Format("취소"), Local.Format("확인"), confirmAction);

    /// <summary>Says that the content names another language in its own script. Every font can show any script.</summary>
    public void SetGlobalFont() => contentText.Object.Tag = Local.IgnoreLocalizationTag;

    public void Escape()
    {
        if (cancelButton.Object.IsActive)
            cancelButton.Clicked.Invoke();
    }

    protected override void OnCreateView()
    {
        okButton.Clicked.SetListener(() => Answer(true));
        cancelButton.Clicked.SetListener(() => Answer(false));
    }

    void Answer(bool isConfirmed)
    {
        if (!isConfirmed)
            Client.Audio.PlaySound(UISound.CloseSE);
        Assets.ReleaseInstance(this);
        confirmAction?.Invoke(isConfirmed);
    }
}
