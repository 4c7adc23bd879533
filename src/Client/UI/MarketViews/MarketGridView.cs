/*
 * Provides a reusable market section with a heading, an optional help line and a grid. A panel's
 * layout calls Build to create the tree and the component together. The panel then calls
 * InitializeView for the texts and adds its tiles to ContentTransform.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>A titled grid of product tiles in a market tab, with an optional help line and help button.</summary>
public sealed class MarketGridView : Component
{
    SceneObject content = null!;
    Label titleText = null!;
    Label helpText = null!;
    Button helpButton = null!;
    /// <summary>
    /// The row around the help text. It is switched as a whole, so a section without help shows no
    /// line for it.
    /// </summary>
    SceneObject bottom = null!;

    public SceneObject ContentTransform => content;

    /// <summary>The section of a tab's layout.</summary>
    public static SceneObject Build(out MarketGridView section)
    {
        // The component must exist before the tree, because the out parameters below write into
        // its fields. With attaches it to the finished column.
        section = new MarketGridView();
        var heading = Ui.Row(
            Kit.Heading().Colored(Theme.PaleGold).Into(out section.titleText),
            Kit.Divider().Grow(),
            Kit.HelpButton().Into(out section.helpButton)
        );
        return Ui.Column(
                heading,
                Ui.Row(Kit.Small().Colored(Theme.Muted).Into(out section.helpText)).Into(out section.bottom),
                Ui.Grid(MarketKit.Columns).Gap(Sizes.Gap).Into(out section.content)
            )
            .Named(nameof(MarketGridView))
            .With(section);
    }

    public void InitializeView(string title, string help, Action? helpButtonAction)
    {
        titleText.Text = title;
        // Null and empty help both hide the row.
        bottom.SetActive(!string.IsNullOrEmpty(help));
        helpText.Text = help;
        // The button is visible only with an action, so players never meet a help button that does
        // nothing.
        helpButton.Object.SetActive(helpButtonAction is not null);
        if (helpButtonAction is not null)
            helpButton.Clicked.SetListener(helpButtonAction);
    }
}
