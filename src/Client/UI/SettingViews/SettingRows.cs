using Vantrel.Engine.Drawing;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.SettingViews;

/// <summary>The shapes that the pages of the settings share.</summary>
static class SettingRows
{
    /// <summary>Sections under each other, which scroll when there are too many.</summary>
    public static SceneObject Sections(params IEnumerable<SceneObject?> sections) =>
        Ui.Stack(Ui.Scroll(Ui.Column(sections).Gap(Sizes.WideGap)));

    /// <summary>A card with a coloured sign at its left.</summary>
    public static SceneObject Row(Glyph glyph, Color color, params IEnumerable<SceneObject?> content) =>
        Kit.ListRow([Kit.Medal(glyph, color), .. content]).Pad(Sizes.Margin, Sizes.Margin);

    /// <summary>Opens a page in the browser. The control is hidden when the page has no address.</summary>
    public static void Link(Button button, string address, SceneObject? control = null)
    {
        (control ?? button.Object).SetActive(address.Length > 0);
        button.Clicked.SetListener(() => Device.OpenUrl(address));
    }
}
