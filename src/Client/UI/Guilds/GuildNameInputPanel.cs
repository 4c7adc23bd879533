/*
 * Asks for one line of text and passes it to the caller's action. Push sets the title,
 * placeholder, description and action; the confirm button and the field's submit both end in
 * CompleteInput, which pops the panel before it calls the action. Escape and the close button pop
 * it without that call. An empty text goes through as well, so the caller must be ready for one.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;

namespace Vantrel.UI.Guilds;

/// <summary>One line to type a guild's name or a search word in.</summary>
public sealed partial class GuildNameInputPanel : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    Label titleText = null!;
    Label descriptionText = null!;
    LocateInputField inputField = null!;
    Button confirmButton = null!;
    Button closeButton = null!;
    SceneObject loadingObject = null!;
    Action<string>? completedAction;

    public static GuildNameInputPanel Push(
        SceneObject parent,
        string title,
        string placeHolder,
        string desc,
        Action<string>? completedAction
    ) =>
        ViewStacker.PushView<GuildNameInputPanel>(
            parent,
            view =>
            {
                // The labels are written here directly, so the layout must have filled these
                // fields before this callback runs.
                view.titleText.Text = title;
                view.inputField.Placeholder!.Text = placeHolder;
                view.descriptionText.Text = desc;
                view.completedAction = completedAction;
            }
        );

    public string Text => inputField.Text;

    /// <summary>Closes with the text as it stands, unchecked.</summary>
    public void CompleteInput()
    {
        ViewStacker.PopView(this);
        completedAction?.Invoke(inputField.Text);
    }

    /// <summary>Puts the panel at a place of its parent's a frame from now, once its layout has run.</summary>
    public Routine? ChangePosition(float x, float y) => StartRoutine(MoveAfterFrame(new Vector2(x, y)));

    IEnumerable<Wait> MoveAfterFrame(Vector2 position)
    {
        // The wait must stay ahead of the assignment, or the layout could still move the panel
        // afterwards.
        yield return Wait.NextFrame;
        Object.Position = position;
    }

    protected override void OnCreateView()
    {
        inputField.Label!.IsRich = false;
        confirmButton.Clicked.SetListener(CompleteInput);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
        inputField.Selected = () => InputWindow.MoveToTop(Object);
        // The submitted value is ignored, since CompleteInput reads the field itself.
        inputField.Submitted.SetListener(_ => CompleteInput());
    }

    protected override void OnInitializeView()
    {
        loadingObject.SetActive(false);
        inputField.Object.SetActive(true);
        inputField.Activate();
    }
}
