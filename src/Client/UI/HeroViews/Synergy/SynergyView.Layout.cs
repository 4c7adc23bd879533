/*
 * Builds a synergy's badge either with a name label or as a bare icon, and binds the button on
 * which UpdateUI sets the tap listener.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews.Synergy;

partial class SynergyView
{
    const float BadgeSize = 60;

    /// <summary>The badge without the name.</summary>
    public static SceneObject BuildIcon(float size)
    {
        // The title stays null in this form, so code that writes the name has to allow for null.
        var view = new SynergyView();
        return Ui.Stack(Ui.Icon(size).Into(out view.icon)).Pressable().Into(out view.button).With(view);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(SynergyView view) =>
        Ui.Row(Ui.Icon(BadgeSize).Into(out view.icon), Kit.Small().Left().Into<Label>(out view.title))
            .Gap(Sizes.TightGap / 2)
            .Pressable()
            .Into(out view.button);
}
