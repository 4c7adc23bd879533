/*
 * Builds the slot as one pressable amount whose icon punches on the Bounce trigger. The icon must
 * be bound before Animate, whose clip reads view.icon.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MainViews;

partial class CurrencyBarItemView
{
    const float MinWidth = 240;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CurrencyBarItemView view) =>
        Ui.Stack(Kit.Amount().Into(out view.icon).Into(out view.countText))
            .Height(Sizes.SmallButton)
            .MinWidth(MinWidth)
            .Pressable()
            .Into(out view.button)
            .Animate(out view.animator, states => states.On(Bounce, Clip.Punch(of: view.icon.Object)));
}
