using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class MiddleMenuButton
{
    public static SceneObject Build(Glyph glyph)
    {
        var view = new MiddleMenuButton();
        return LockTutorial
            .Wrap(Kit.MenuButton(glyph).Undimmed())
            .InMenuRow()
            .WithDot(out view.alertIcon)
            // The button's object takes the name of the menu's field, so it is not named after its parts here.
            .Set<LockTutorial>(it => view.lockTutorial = it)
            .Set<Button>(it => view.button = it)
            .Into(out view.text)
            .With(view);
    }
}
