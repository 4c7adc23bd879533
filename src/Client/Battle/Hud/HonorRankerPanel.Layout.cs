/*
 * Builds the banner with its emblem, name, rank, score and an empty holder for faces, and wires
 * its click and its two motions. OnCreateView fills the parts and adds one HeroFace per spawner.
 * OnInitializeView then triggers Appear, and DestroyWithAnimation triggers Dead, whose end
 * releases the panel.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Battle.Hud;

partial class HonorRankerPanel
{
    /// <summary>
    /// The sum of the floor title, the gap and the path strip, so in a run the banner fills just
    /// the room of what it replaces.
    /// </summary>
    const float PanelWidth = HudKit.FloorTitleWidth + Sizes.TightGap + HudKit.PathWidth;
    const float FaceSize = 88;

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(HonorRankerPanel view) => Ui.Row(Banner(view)).Centered();

    /// <summary>
    /// The event at the end of the Dead clip is what reaches OnAnimationEvent and frees the panel.
    /// That handler ignores the message, so an event added to the Appear clip would release the
    /// panel as well.
    /// </summary>
    static SceneObject Banner(HonorRankerPanel view) =>
        Ui.Row(
                Ui.Icon(Sizes.Touch).Into(out view.emblemImage),
                Kit.Lines(
                    Kit.Heading().Literal().Ellipsis().Into(out view.nickNameText),
                    Ui.Row(
                            Kit.Small().Colored(Theme.Muted).Into(out view.rankText),
                            Kit.Icon(Glyph.Trophy, Sizes.SmallIcon).Colored(Theme.Gold),
                            Kit.Small().Colored(Theme.Gold).Into(out view.scoreText)
                        )
                        .Gap(Sizes.TightGap)
                ),
                Ui.Row().Gap(Sizes.TightGap).Into(out view.heroHolder)
            )
            .Pad(Sizes.Gap, Sizes.Outline)
            .Width(PanelWidth)
            .MinHeight(HudKit.TopRowHeight)
            .Background(Theme.Card, Sizes.Radius)
            .Pressable()
            .WhenClicked(() => view.OpenDetail())
            .Animate(
                out view.animator,
                motions =>
                    motions
                        .On(Appear, Clip.SlideIn(Screen.Width / 2, 0, 0.4f))
                        .On(Dead, Clip.SlideOut(0, Sizes.Row, 0.4f).EventAtEnd(Dead))
            );

    /// <summary>
    /// The portrait follows the hero's skin code, so a hero in another skin shows that skin's face.
    /// </summary>
    static SceneObject HeroFace(Hero hero) =>
        Kit.Portrait(FaceSize, Assets.GetSprite(PreloadAtlas.PortraitSquare, hero.GetSkinFullCode()));
}
