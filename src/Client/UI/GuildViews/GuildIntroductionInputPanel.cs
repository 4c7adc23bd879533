using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildViews;

/// <summary>Up to three lines that introduce a guild.</summary>
public sealed partial class GuildIntroductionInputPanel : GuildInputPanel
{
    public const int MaxLines = 3;
    public const int MaxWidth = 100;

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

    /// <summary>A text that is too long stays, with a word on why.</summary>
    protected override void Confirm()
    {
        if (IsTooLong(inputField.Text))
            ToastMessageView.Show(Local.Format("소개글이 너무 깁니다."));
        else
            CompleteInput();
    }
}
