/*
 * Builds the battle tab from top to bottom: stage title, framed picture with arrows, wave count
 * and start area. It also loads the stage pictures, and hands each part that changes to a field of
 * the view. Which parts are visible is decided later by Redraw, so the lock cover and the start
 * button are both built here whatever the stage.
 */
using Vantrel.Art;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Stage;

partial class StageListPanel
{
    /// <summary>The landscape of each stage's field, in stage order.</summary>
    static readonly string[] StagePictures = ["Act1", "Act2", "Act3", "Act4", "Vault"];

    const float PictureWidth = 1120;
    /// <summary>
    /// Half the width, so the picture area is 1120 by 560.
    /// </summary>
    const float PictureHeight = PictureWidth / 2;
    /// <summary>
    /// Used for both the picture and the lock cover, so the two fill exactly the same area within
    /// the frame.
    /// </summary>
    const float FrameInset = Sizes.Outline * 2;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StageListPanel view)
    {
        // Redraw takes its picture from this array at stage - 1, so stage 1 gets "Act1" and stage
        // 5 gets "Vault". A further stage needs its picture at the matching place as well as a
        // higher StageCount; without one, Redraw falls back to the last picture.
        view.stageSprites = [.. StagePictures.Select(Pictures.Get)];
        // The start button and the notice for a locked stage share one stack of fixed height at
        // the bottom, so swapping them does not shift the rest of the column.
        return Ui.Column(
                ShadowText.Title().Into(out view.textStage),
                Ui.Stack(
                        // Inside the frame, which the picture would otherwise cover to its square edges.
                        Ui.Image(null, ImageFit.Cover).Fill(FrameInset).Into(out view.stageSprite),
                        Ui.Stack(
                                Ui.Image(null, ImageFit.Cover)
                                    .Fill()
                                    .Colored(Theme.Muted)
                                    .Into(out view.stageLockedSprite),
                                Ui.Block(Theme.Dim).Fill(),
                                Kit.Icon(Glyph.Lock, Sizes.Icon * 2).Colored(Theme.Text)
                            )
                            .Fill(FrameInset)
                            .Into(out view.locked),
                        Arrow(Glyph.ChevronLeft).At(Anchor.Left, Sizes.Gap, 0).Into(out view.buttonLeft),
                        Arrow(Glyph.ChevronRight).At(Anchor.Right, -Sizes.Gap, 0).Into(out view.buttonRight)
                    )
                    .Size(PictureWidth, PictureHeight)
                    .Background(Skins.Frame(Theme.Ink)),
                Ui.Row(Kit.Icon(Glyph.Waves, Sizes.SmallIcon), Kit.Heading().Into(out view.textWave))
                    .Gap(Sizes.TightGap)
                    .Centered(),
                Ui.Stack(
                        Kit.Button(
                                Tone.Primary,
                                Ui.Column(
                                        Kit.Heading("시작").Into(out view.textStartOn),
                                        Ui.Row(DefenseKit.EnergyIcon(), Kit.Small().Into(out view.textCost))
                                            .Gap(Sizes.TightGap)
                                    )
                                    .Gap(0)
                            )
                            .Height(Sizes.Button + Sizes.WideGap)
                            .MinWidth(PictureWidth / 2)
                            .Into(out view.buttonStartOn),
                        Ui.Stack(Kit.Body().Into(out view.textStartOff))
                            .Pad(Sizes.Gap)
                            .Background(Skins.Well)
                            .Into(out view.startOff)
                    )
                    .Height(Sizes.Button + Sizes.WideGap)
            )
            .Gap(Sizes.WideGap)
            .Middle()
            .Pad(Sizes.Margin);
    }

    static SceneObject Arrow(Glyph glyph) => Kit.IconButton(glyph);
}
