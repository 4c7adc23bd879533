using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Common.HelpViews;

/// <summary>One heading of a help panel, with its lines.</summary>
public sealed partial class HelpTextView : ComponentView
{
    const string ListDash = "- ";

    Label titleText = null!;
    SceneObject lines = null!;
    IEnumerable<string> descriptions = [];

    public static HelpTextView Create(SceneObject parent, string title, IEnumerable<string> descriptions) =>
        CreateView<HelpTextView>(
            TemplatePath.UI,
            parent,
            view => (view.titleText.Text, view.descriptions) = (title, descriptions)
        );

    /// <summary>Adds a line. A line written as an item of a list loses its dash, since every line has a bullet.</summary>
    public void SetDescriptionText(string description) =>
        Line(description.StartsWith(ListDash, StringComparison.Ordinal) ? description[ListDash.Length..] : description)
            .SetParent(lines);

    protected override void OnInitializeView()
    {
        foreach (var description in descriptions)
            SetDescriptionText(description);
    }

    protected override void OnFinalizeView() => lines.DestroyChildren();
}
