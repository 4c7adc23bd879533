using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Common.HelpViews;

/// <summary>The popup behind a question-mark button: a title, and lines of help under headings.</summary>
public sealed partial class HelpPanel : ComponentView, IEscapable
{
    Label titleText = null!;
    Button closeButton = null!;
    SceneObject content = null!;
    IEnumerable<KeyValuePair<string, List<string>>> descriptionLists = [];

    /// <param name="descriptionLists">The lines by heading, in order. All texts are translated by the caller.</param>
    public static HelpPanel Create(
        SceneObject parent,
        string title,
        IEnumerable<KeyValuePair<string, List<string>>> descriptionLists
    ) =>
        CreateView<HelpPanel>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.titleText.Text = title;
                view.descriptionLists = descriptionLists;
            }
        );

    public void Escape() => Close();

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Close);

    protected override void OnInitializeView()
    {
        foreach (var (heading, lines) in descriptionLists)
            HelpTextView.Create(content, heading, lines);
    }

    protected override void OnFinalizeView() => Assets.ReleaseChildren(content);

    void Close()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        Assets.ReleaseInstance(this);
    }
}
