using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The pieces that the festivals' panels share in their layouts.</summary>
static class FestivalKit
{
    /// <summary>The festival's name, its motto, the time left and the help button.</summary>
    public static SceneObject Heading(out Label title, out Label subTitle, out Label remainTimer, out Button help) =>
        Ui.Row(
                Ui.Column(
                        Kit.Title().Left().OneLine().Colored(Theme.Gold).Into(out title),
                        Kit.Caption().Left().OneLine().Into(out subTitle)
                    )
                    .Gap(0)
                    .Grow(),
                Kit.Pill(Kit.Icon(Glyph.ClockOutline, Sizes.SmallIcon), Kit.Small().Into(out remainTimer)),
                Kit.HelpButton().Into(out help)
            )
            .Gap(Sizes.Gap);

    /// <summary>The heading, kept as one piece by a panel that shows its festival's own name.</summary>
    public static SceneObject Heading(out FestivalHeading heading)
    {
        var row = Heading(out var title, out var subTitle, out var remainTimer, out var help);
        heading = new FestivalHeading(title, subTitle, remainTimer, help);
        return row;
    }

    /// <summary>Writes a subtitle, which a festival whose motto is its own name leaves out rather than say twice.</summary>
    public static void ShowSubTitle(Label title, Label subTitle, string text)
    {
        subTitle.Text = text;
        subTitle.Object.SetActive(text != title.Text);
    }

    /// <summary>A slot for one reward's icon.</summary>
    public static SceneObject Slot(out SceneObject holder, float size = Sizes.ItemCell) =>
        Ui.Stack().Size(size).Into(out holder);
}
