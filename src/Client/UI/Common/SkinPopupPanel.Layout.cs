/*
 * Builds the dialog and the animated stage of the skin popup, and stores the changing parts in the
 * view's fields. Layout calls Stage for the middle section, whose whole area is a button that
 * plays motions. The texts and colours that depend on the skin are filled in later by the other
 * half of the class.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common;

partial class SkinPopupPanel
{
    /// <summary>
    /// Gives both the stage's height and the size of the glow, so the two change together.
    /// </summary>
    const float StageHeight = 800;
    const float PreviewZoom = 2.6f;

    /// <summary>
    /// The dialog's title is empty here because ShowHero writes the hero's name into heroNameText.
    /// The source text and the cost button are both built, and OnInitializeView leaves just one of
    /// them active.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SkinPopupPanel view) =>
        Kit.Dialog(
                "",
                Kit.Title().Into(out view.heroSubNameText),
                Stage(view),
                Kit.Section(
                    "보유 혜택",
                    Kit.ListRow(
                        Kit.Portrait(Sizes.Touch).Into(out view.profileImage),
                        Kit.Paragraph("+스킨 프로필 이미지")
                    ),
                    Kit.ListRow(
                        Kit.Medal(Glyph.ChevronDoubleUp, Theme.Green),
                        Kit.Paragraph(Local.Format("+영웅 강화 {0}포인트 증가", Game.GradePointsPerSkin))
                    )
                ),
                Kit.Heading("상점에서 구매할 수 있습니다.").Colored(Theme.PaleGold).Into(out view.sourceText),
                Kit.ButtonRow(Ui.View<CostButton>().Into(out view.costButton))
            )
            .Into(out view.heroNameText)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);

    /// <summary>
    /// The star burst starts hidden and is activated by OnSkinsChanged when the skin is gained,
    /// while the twinkle is switched by grade in OnInitializeView.
    /// </summary>
    static SceneObject Stage(SkinPopupPanel view) =>
        Ui.Stack(
                Kit.Glow(Theme.Text, StageHeight).Into(out view.bgImage),
                ParticleEmitter
                    .Twinkle(Theme.Gold, new Vector2(12, 8))
                    .ToObject()
                    .At(Anchor.Center)
                    .Into(out view.subFrameObject),
                Ui.Area().Fill(Sizes.Icon).With(view.skeletonPreview = new FigureGraphic { Zoom = PreviewZoom }),
                ParticleEmitter
                    .StarBurst(Theme.Gold, count: 40, reach: 6)
                    .ToObject()
                    .At(Anchor.Center)
                    .Hidden()
                    .Into(out view.purchasedSparkObject),
                Ui.Image().Into(out view.frameImage)
            )
            .Height(StageHeight)
            .Background(Theme.Deep, Sizes.Radius)
            .AsButton()
            .Into(out view.animationButton);

    /// <summary>
    /// Two colours cover all grades: amber for Legendary, purple for any other.
    /// </summary>
    static Color GradeColor(SkinGrade grade) => grade == SkinGrade.Legendary ? Theme.Amber : Theme.Purple;
}
