/*
 * Lays out a pill with icon, title and count, and binds the pill's button, on which OnCreateView
 * sets the tap listener.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews.Synergy;

partial class SynergyInfoNameView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SynergyInfoNameView view) =>
        Kit.Pill(
                Ui.Icon(Sizes.Icon).Into(out view.image),
                Kit.Small().Into(out view.title),
                Kit.Number().Into(out view.count)
            )
            .Pad(0, 0, Sizes.Margin, 0)
            .Pressable()
            .Into(out view.button);
}
