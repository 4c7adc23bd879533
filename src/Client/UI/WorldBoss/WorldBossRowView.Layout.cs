/*
 * Stacks a heading and a selection frame on a card and makes the whole stack the toggle, filling
 * the fields that OnInitializeView uses.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossRowView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossRowView view) =>
        Ui.Stack(Kit.Heading().Into(out view.toggleText), Kit.Selection().Into(out view.frameObject))
            .Height(Sizes.Touch)
            .Stretch()
            .Background(Skins.Card)
            .Into(out view.background)
            .AsToggle()
            .Into(out view.toggle);
}
