/*
 * Builds the two pages of the conquest cinematic, the skip button above them and the figures of
 * the party. Each page is a picture, a subject and a caption under one clip that ends with the
 * PageEnded event, which OnAnimationEvent uses to turn the page. The party row starts empty, and
 * OnCreateView fills it through CheeringHero.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.RebirthViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

partial class DungeonClearSkeletalView
{
    const float PageSeconds = 4.5f;
    const float HeroWidth = 272;
    const float HeroHeight = 480;
    const float HeroZoom = 1.6f;
    const float PartyLift = 520;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonClearSkeletalView view) =>
        Ui.Stack(
                Ui.Stack(
                        Page(
                            "Rebirth",
                            "마지막 문이 무너지고, 멈춰 있던 시간이 다시 흐릅니다.",
                            RebirthPanel.Apparition()
                        ),
                        Page(
                            "Ending",
                            "영웅들은 오랜만에 아침을 맞이합니다.",
                            Ui.Row().Gap(0).At(Anchor.Bottom, 0, PartyLift).Into(out view.party)
                        )
                    )
                    .Into(out view.pages),
                Kit.PlainButton("건너뛰기")
                    .Compact()
                    .At(Anchor.TopRight, -Sizes.Margin, -Sizes.Margin)
                    .Into(out view.skipButton)
            )
            .Background(Color.Black)
            .Touchable();

    /// <summary>
    /// The clip fades the page in over its first 15 percent and out from 88 percent on: at 4.5
    /// seconds it is fully visible from about 0.68 to 3.96 seconds. The page starts hidden because
    /// the view shows one page at a time.
    /// </summary>
    static SceneObject Page(string picture, string caption, SceneObject subject) =>
        Ui.Stack(
                Ui.Image(Pictures.Get(picture), ImageFit.Cover),
                subject,
                Kit.Title(caption)
                    .Pad(Sizes.Touch, Sizes.SmallIcon)
                    .Background(Theme.Shade)
                    .Dock(Anchor.Bottom, Sizes.Touch)
            )
            .Animate(
                new Clip(PageSeconds).Opacity(Curve.Keys((0, 0), (0.15f, 1), (0.88f, 1), (1, 0))).EventAtEnd(PageEnded)
            )
            .Hidden();

    static SceneObject CheeringHero(Hero hero)
    {
        var figure = FigureCatalog.Create(hero.HeroBase.ResourceCode);
        // Drops as many leading characters as the hero's code has, so a code of 4 characters
        // passes on the full skin code from index 4.
        figure.TrySetSkin(hero.GetSkinFullCode()[hero.Code.Length..]);
        figure.Player.Play("victory", loop: true);
        return Ui.Area().Size(HeroWidth, HeroHeight).With(new FigureGraphic { Figure = figure, Zoom = HeroZoom });
    }
}
