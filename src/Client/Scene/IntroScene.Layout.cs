/*
 * Builds the title screen: a backdrop with the logotype and five figures, and at the bottom a
 * column that holds the progress display, the first buttons and the two sign-in panels. Only the
 * progress display starts visible, and the rest of the class switches between them through the
 * view's fields. Some of these parts serve the error handling too: the guest file popup returns to
 * connectionInfo, and the support report quotes progressText.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Scene.Intro;
using Vantrel.UI.Styling;
using static Vantrel.Scene.Stagecraft;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Scene;

partial class IntroScene
{
    const float ControlsWidth = 1040;
    /// <summary>
    /// Used as a minimum: a shorter panel still gets this much room and is centred in it, while a
    /// taller one may grow beyond it.
    /// </summary>
    const float ControlsHeight = 520;
    const string BackdropPicture = "Title";

    /// <summary>
    /// The figures stand in pairs mirrored about the centre, from the outer pair at 520 to the
    /// single one in the middle, with zoom rising from 1.45 to 1.8 and the height falling from 760
    /// to 630. Moving one of a pair means moving its partner by the same amount.
    /// </summary>
    [Template(ScenePath.Intro)]
    static SceneObject Layout(IntroScene view) =>
        Ui.Canvas(
            Backdrop(BackdropPicture),
            Spot(0, 2100, Sparkles(Theme.Text, 1400, 800)),
            Logotype(emblemSize: 360).Dock(Anchor.Top, 96),
            Actor("Lunella", -520, 760, zoom: 1.45f),
            Actor("Khaladria", 520, 760, zoom: 1.45f),
            Actor("Magnus", -290, 690, zoom: 1.6f),
            Actor("Iris", 290, 690, zoom: 1.6f),
            Actor("Kyle", -1, 630, zoom: 1.8f),
            Ui.Column(
                    Progress(view).Into(out view.connectionInfo),
                    FirstButtons(view).Hidden().Into(out view.firstButtonsPanel),
                    Ui.View<NewGameLoginPanel>().Hidden().Into(out view.newGameButtonsPanel),
                    Ui.View<ContinueLoginPanel>().Hidden().Into(out view.continueButtonsPanel)
                )
                .Middle()
                .Width(ControlsWidth)
                .MinHeight(ControlsHeight)
                .At(Anchor.Bottom, 0, 2 * Sizes.Margin),
            Kit.Caption("v" + Device.AppVersion).At(Anchor.BottomRight, -Sizes.Margin, Sizes.Gap),
            Ui.Stack().Into(out view.fullScreenCanvas)
        );

    /// <summary>
    /// Sets three fields of the view, one here and two through LoadingBar, so the state text and
    /// the bar are shown and hidden together as connectionInfo.
    /// </summary>
    static SceneObject Progress(IntroScene view) =>
        Ui.Column(Kit.Heading().Into(out view.hubStateText), LoadingBar(view)).Gap(Sizes.WideGap);

    /// <summary>A well with a light rim, whose length shows on the dark ground, also under a popup's dim.</summary>
    static SceneObject LoadingBar(IntroScene view) =>
        Ui.Stack(
                Ui.Stack(
                        Ui.Image(Skins.BarFill).Colored(Theme.Gold).Into(out view.progressImage),
                        Kit.Small().Fill().Into(out view.progressText)
                    )
                    .Fill()
                    .With(new Plate(Theme.Card))
            )
            .Pad(Sizes.Outline + 1)
            .Height(Sizes.Bar + Sizes.Gap)
            .With(new Plate(Theme.Muted));

    /// <summary>
    /// Only stores the two buttons; their clicks have to be bound elsewhere in the class. The
    /// caller hides the whole column at first.
    /// </summary>
    static SceneObject FirstButtons(IntroScene view) =>
        Ui.Column(
                Kit.PrimaryButton("새 게임", Glyph.SwordCross).Into(out view.newGameButton),
                Kit.PlainButton("이어하기", Glyph.Play).Into(out view.continueButton)
            )
            .Gap(Sizes.WideGap)
            .Animate(Clip.FadeIn());
}
