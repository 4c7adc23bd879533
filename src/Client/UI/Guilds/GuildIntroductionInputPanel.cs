/*
 * Takes a guild introduction from the player and hands it to the caller. Push sets the starting
 * text and the callback, Confirm turns down a text that is too long with a toast, and
 * CompleteInput closes the panel and passes the text on. Escape and the close button leave the
 * callback uncalled.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.Guilds;

/// <summary>Up to three lines that introduce a guild.</summary>
public sealed partial class GuildIntroductionInputPanel : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// Two line breaks make 3 parts and pass; a third break makes 4 and does not.
    /// </summary>
    public const int MaxLines = 3;
    /// <summary>
    /// Compared with GetWidth of the whole text, and 100 itself still passes.
    /// </summary>
    public const int MaxWidth = 100;

    LocateInputField inputField = null!;
    Button confirmButton = null!;
    Button closeButton = null!;
    SceneObject loadingObject = null!;
    Action<string>? completedAction;

    public static GuildIntroductionInputPanel Push(
        SceneObject parent,
        string defaultText,
        Action<string>? completedAction
    ) =>
        ViewStacker.PushView<GuildIntroductionInputPanel>(
            parent,
            view =>
            {
                view.inputField.SetSilently(defaultText);
                view.completedAction = completedAction;
            }
        );

    /// <summary>More than three lines, an empty last one included, or a width above 100 is too long.</summary>
    public static bool IsTooLong(string? text) =>
        !string.IsNullOrEmpty(text) && (text.Split('\n').Length > MaxLines || text.GetWidth() > MaxWidth);

    /// <summary>Closes with the text as it stands, unchecked.</summary>
    public void CompleteInput()
    {
        ViewStacker.PopView(this);
        completedAction?.Invoke(inputField.Text);
    }

    protected override void OnCreateView()
    {
        // Rich text is off so that markup typed by the player is not rendered as formatting.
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

    void Confirm()
    {
        // An empty text does not count as too long, so it can be confirmed.
        if (IsTooLong(inputField.Text))
            ToastMessageView.Show(Local.Format("소개글이 너무 깁니다."));
        else
            CompleteInput();
    }
}
