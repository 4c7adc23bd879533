/*
 * Offers two looks for an attribute: the template, a card with icon, name and value, and
 * BuildLine, which puts all three side by side. Both fill the same fields, so Show works on
 * either.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroAttributeRow
{
    const float LineIcon = 56;

    /// <summary>Name and value on one line.</summary>
    public static SceneObject BuildLine()
    {
        // Created by hand and attached at the end with With, since this look does not go through
        // the template.
        var view = new HeroAttributeRow();
        return Ui.Row(
                Ui.Icon(LineIcon).Into(out view.icon),
                Kit.Body().Colored(Theme.Muted).OneLine().Left().Grow().Into(out view.titleText),
                Kit.Number().Into(out view.valueText)
            )
            .With(view);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAttributeRow view) =>
        Ui.Row(
                Ui.Icon(Sizes.Icon).Into(out view.icon),
                Kit.Lines(Kit.Caption().OneLine().Into(out view.titleText), Kit.Number().Into(out view.valueText))
            )
            .Gap(Sizes.Lip)
            .Pad(Sizes.Lip, Sizes.TightGap)
            .Background(Skins.Card);
}
