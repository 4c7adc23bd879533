/*
 * Builds the hero panel's scene tree in two shapes around one shared Body: a popup with its own
 * close button, and a bare panel for the hero tool. Body hands the controls it makes to the view's
 * fields through Into, so they are filled while the layout runs and the rest of the class can set
 * texts and listeners on them. Texts are left empty here and written later by OnCreateView and
 * OnInitializeView.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Heroes;

partial class DefenseHeroPanel
{
    /// <summary>The panel as the hero tool of a match holds it, without a way to close it of its own.</summary>
    public const string InToolTemplate = "DefenseHeroInfo";

    /// <summary>
    /// Only this shape can close itself: the button and a press on the backdrop both lead to Close,
    /// which pops the view.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseHeroPanel view) =>
        Kit.Popup([.. Body(view), Kit.ButtonRow(Kit.PlainButton("닫기").Named("closeButton").WhenClicked(view.Close))])
            .WhenBackdropClicked(view.Close);

    /// <summary>
    /// Chosen by the template name InToolTemplate; it has no close control, so its holder decides
    /// when it goes.
    /// </summary>
    [Template(TemplatePath.UI, InToolTemplate)]
    static SceneObject InToolLayout(DefenseHeroPanel view) => DefenseKit.Panel(Body(view)).Gap(Sizes.Gap);

    /// <summary>
    /// A control field left without an Into here would stay null behind its null! and fail at first
    /// use. Both buy buttons stand in one row, and OnCreateView leaves just one of them active.
    /// </summary>
    static SceneObject[] Body(DefenseHeroPanel view) =>
        [
            Ui.Row(
                    Ui.View<HeroListView>().Into(out view.heroListView),
                    Ui.Column(
                            Kit.Heading().Left().Colored(Theme.PaleGold).Into(out view.textType),
                            Stat(out view.textRangeTitle, out view.textRange),
                            Stat(out view.textAttackSpeedTitle, out view.textAttackSpeed),
                            Stat(out view.textDamageTitle, out view.textDamage)
                        )
                        .Gap(Sizes.Gap)
                        .Grow()
                )
                .Gap(Sizes.WideGap),
            Ui.Row(
                    Ui.Row().Gap(0).Into(out view.skill1),
                    Ui.Row().Gap(0).Into(out view.skill2),
                    Ui.Area().Grow(),
                    Kit.HelpButton().Into(out view.helpButton).Named("helpButton")
                )
                .Gap(Sizes.Gap)
                .Middle(),
            Kit.Bubble(Kit.Body().Into(out view.textHelp)).Into(out view.help).Hidden(),
            Kit.ButtonRow(
                    Kit.Button(
                            Tone.Primary,
                            Kit.Heading().Into(out view.textBuyOn),
                            Kit.Heading().OneLine().Into(out view.costOn)
                        )
                        .Named("buyButtonOn")
                        .Into(out view.buyButtonOn),
                    Kit.Button(
                            Tone.Plain,
                            Kit.Heading().Colored(Theme.Muted).Into(out view.textBuyOff),
                            Kit.Heading().OneLine().Colored(Theme.Muted).Into(out view.costOff)
                        )
                        .Named("buyButtonOff")
                        .Into(out view.buyButtonOff)
                )
                .Into(out view.buy),
        ];

    /// <summary>
    /// The title grows and so pushes the value to the row's right edge.
    /// </summary>
    static SceneObject Stat(out Label title, out Label value) =>
        Ui.Row(Kit.Body().Left().Colored(Theme.Muted).Into(out title).Grow(), Kit.Heading().OneLine().Into(out value))
            .Gap(Sizes.Gap);
}
