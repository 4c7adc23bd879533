using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;

namespace Vantrel.UI.GuildViews;

/// <summary>A guild's popup to type a text in, at the top of the screen while it is typed; it hands the text on as it closes.</summary>
public abstract class GuildInputPanel : ComponentView, IEscapable
{
    protected LocateInputField inputField = null!;
    protected Button confirmButton = null!;
    protected Button closeButton = null!;
    protected SceneObject loadingObject = null!;
    protected Action<string>? completedAction;

    public string Text => inputField.Text;

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Closes with the text as it stands, unchecked.</summary>
    public void CompleteInput()
    {
        ViewStacker.PopView(this);
        completedAction?.Invoke(inputField.Text);
    }

    /// <summary>The confirm button's answer: the text as it stands.</summary>
    protected virtual void Confirm() => CompleteInput();

    protected override void OnCreateView()
    {
        inputField.Label!.IsRich = false;
        confirmButton.Clicked.SetListener(Confirm);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
        inputField.Selected = () => InputWindow.MoveToTop(Object);
    }

    protected override void OnInitializeView()
    {
        loadingObject.SetActive(false);
        inputField.Object.SetActive(true);
        inputField.Activate();
    }
}
