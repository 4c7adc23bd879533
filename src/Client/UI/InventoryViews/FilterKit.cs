using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>The pieces that the layouts of filters share.</summary>
static class FilterKit
{
    const float IconSide = 80;

    /// <summary>A toggle that shows a picture, or else the word for everything.</summary>
    public static SceneObject PictureToggle(out Image icon, out SceneObject allText)
    {
        var picture = Ui.Icon(IconSide).Into(out icon);
        var toggle = Kit.Tab(picture, allText = Kit.Small(Local.Format("All")))
            .Pad(Sizes.TightGap, 0, Sizes.TightGap, Sizes.TightGap)
            .MinWidth(0);
        // A tab mutes what it holds while it is off, which would leave these small pictures too dark to tell apart.
        return toggle.Set<Toggle>(tab => tab.ShowWith(_ => picture.Tint = Color.White));
    }

    /// <summary>A button that is gold while its switcher is on.</summary>
    public static SceneObject LitButton(params IEnumerable<SceneObject?> content)
    {
        var lit = Ui.Image(Skins.Button(Tone.Primary)).Fill().Hidden();
        return Kit.Button(Tone.Quiet, [lit, .. content])
            .Pad(Sizes.SmallRadius, 0, Sizes.SmallRadius, Sizes.TightGap)
            .Height(Sizes.SmallButton)
            .MinWidth(Sizes.Touch)
            .With(new Switcher(lit));
    }
}
