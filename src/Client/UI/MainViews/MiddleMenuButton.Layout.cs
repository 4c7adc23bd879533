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
            .Into(out view.lockTutorial)
            .Into(out view.button)
            .Into(out view.text)
            .With(view);
    }
}
