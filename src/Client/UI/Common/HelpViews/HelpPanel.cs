using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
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

    /// <summary>
    /// Opens the help of a screen whose title and headings are source sentences, translated here; the lines are
    /// translated by the caller, since some of them take numbers.
    /// </summary>
    public static HelpPanel Open(
        SceneObject parent,
        string title,
        params (string Heading, List<string> Lines)[] sections
    ) =>
        Create(
            parent,
            Local.Format(title),
            sections.Select(section => KeyValuePair.Create(Local.Format(section.Heading), section.Lines))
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
