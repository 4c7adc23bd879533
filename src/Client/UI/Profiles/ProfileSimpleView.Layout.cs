/*
 * Builds one portrait cell with a dark cover, a lock and a check mark over the picture, which
 * SetProfileView switches on and off. The button's own dimming is turned off because the cover
 * already shows the disabled state.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Profiles;

partial class ProfileSimpleView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ProfileSimpleView view) =>
        Kit.Portrait(Sizes.ItemCell)
            .Into(out view.profileImage)
            .Holding(
                Kit.Cover().Faded(0.8f).Into(out view.dimObject),
                Kit.Lock().Into(out view.lockObject),
                Ui.Stack(Kit.Selection(), Kit.Icon(Glyph.CheckBold, Sizes.Touch).Colored(Theme.Good))
                    .Fill()
                    .Into(out view.checkObject)
            )
            .Pressable()
            .Set<Button>(button => button.DimsWhenDisabled = false)
            .Into(out view.profileButton);
}
