/*
 * Lays out the bar for the other half of the class, with side padding of half a mark, 32, as room
 * for marks centred on either end.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.Styling;

partial class ProgressTrack
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ProgressTrack view) =>
        Ui.Stack(Kit.Bar(Theme.Gold, Sizes.Bar, Ui.Stack().Into(out view.markHolder)).Into(out view.fill).Middle())
            .Pad(MarkSize / 2, 0)
            .Height(MarkSize + Sizes.Gap);
}
