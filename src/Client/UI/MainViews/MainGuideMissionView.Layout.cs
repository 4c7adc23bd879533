namespace Vantrel.UI.MainViews;

partial class MainGuideMissionView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MainGuideMissionView view)
    {
        var (mission, completion) = (Mission(view), Completion(view));
        return HudKit
            .SidePanel(mission, completion, Highlight().Hidden().Into(out view.particleObject))
            .With(view.switcher = new Switcher(mission, completion))
            .Pressable()
            .Undimmed()
            .Into(out view.detailButton);
    }

    static SceneObject Mission(MainGuideMissionView view) =>
        Ui.Column(
                Ui.Row(
                    Ui.Icon(Sizes.Icon).Into(out view.icon),
                    Kit.Text("", TextStyles.Small).Left().Grow().Into(out view.guideMissionTitle),
                    Ui.Stack().Size(Sizes.Touch).Into(out view.itemContainer)
                ),
                Kit.CountBar(Theme.Good).Into(out view.missionBar).Into(out view.scoreText),
                Kit.Caption().OneLine().Into(out view.touchDescriptionText)
            )
            .Gap(Sizes.TightGap);

    static SceneObject Completion(MainGuideMissionView view) =>
        Ui.Column(
                Kit.Heading().Colored(Theme.Gold).Into(out view.completeText),
                Kit.Body().Into(out view.descriptionText),
                Kit.Caption("터치하여 자세히 보기").OneLine()
            )
            .Gap(0);

    static SceneObject Highlight() =>
        Kit.Selection()
            .Animate(Clip.Blink())
            .Holding(ParticleEmitter.Twinkle(Theme.PaleGold, new Vector2(6, 2.5f)).ToObject().At(Anchor.Center));
}
