using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common.HelpViews;

partial class HelpTextView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HelpTextView view) =>
        Kit.Card(Kit.Section("").Into(out view.titleText), Ui.Column().Into(out view.lines));

    const string Dash = "- ";

    /// <summary>A line after its bullet; a line written as an item of a list gives up its own dash to the bullet.</summary>
    static SceneObject Line(string text) =>
        Ui.Row(
                Kit.Icon(Glyph.RhombusMedium, Sizes.SmallIcon).Colored(Theme.Gold),
                Kit.Paragraph()
                    .Set<Label>(label =>
                        label.Text = text.StartsWith(Dash, StringComparison.Ordinal) ? text[Dash.Length..] : text
                    )
                    .Grow()
            )
            .Top();
}
