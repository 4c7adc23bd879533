/*
 * Builds the gear button in two ways over one shared layout: as a template without a caption, or
 * through Build, which makes the component by hand and gives it a caption.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ButtonViews;

partial class GearButton
{
    public static SceneObject Build(string caption) => Layout(new GearButton(), caption);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GearButton view) => Layout(view, caption: null);

    static SceneObject Layout(GearButton view, string? caption)
    {
        // Both labels are made up front and given to the Switcher, whose state the IsOn setter
        // changes together with the face and the gear.
        var (on, off) = (Kit.Small("켜짐"), Kit.Small("꺼짐").Colored(Theme.Muted));
        return Kit.Button(
                Tone.Quiet,
                Gear.Build(Sizes.SmallIcon + Sizes.TightGap, out view.gearAnimator),
                caption is null ? null : Kit.Small(caption),
                on,
                off
            )
            .Height(Sizes.Touch)
            .MinWidth(Sizes.Touch)
            .With(view.switcher = new Switcher(on, off))
            .With(view)
            .Into(out view.button);
    }

    /// <summary>
    /// The face for off has the same quiet tone that the button is built with.
    /// </summary>
    static Sprite Face(bool isOn) => Skins.Button(isOn ? Tone.Good : Tone.Quiet);
}
