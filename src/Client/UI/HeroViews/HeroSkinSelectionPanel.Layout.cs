/*
 * Builds the skin dialog with an empty flowing area for the tiles; its click handlers both close
 * the panel through Escape.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroSkinSelectionPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroSkinSelectionPanel view) =>
        Kit.Dialog("스킨 선택", Ui.Flow().Centered().Into(out view.content))
            .WhenClicked(view.Escape)
            .WhenBackdropClicked(view.Escape);
}
