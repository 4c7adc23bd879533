using Vantrel.Art;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class MythPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MythPanel view) =>
        Ui.Area(
            DefenseKit
                .Panel(
                    Kit.Title("신화 소환"),
                    Ui.Row().Gap(Sizes.Gap).Centered().Into(out view.itemParent),
                    Ui.Row(
                            Ui.Area().Size(280).With(view.mythHeroSkeletonGraphic = new FigureGraphic()),
                            Ui.Column(
                                    ShadowText.Heading().Into(out view.shadowTextHero),
                                    Kit.Caption().Into(out view.textType),
                                    ShadowText.Number().Into(out view.shadowTextProgress),
                                    Stat(out view.textRangeTitle, out view.textRange),
                                    Stat(out view.textAttackSpeedTitle, out view.textAttackSpeed),
                                    Stat(out view.textDamageTitle, out view.textDamage),
                                    Ui.Row().Gap(Sizes.Gap).Into(out view.skillParent)
                                )
                                .Gap(Sizes.TightGap)
                                .Grow()
                        )
                        .Gap(Sizes.Gap),
                    Kit.Section("필요 영웅", Ui.Row().Gap(Sizes.Gap).Centered().Into(out view.recipeItemParent)),
                    Kit.PrimaryButton("신화 소환", Glyph.Crown).Into(out view.summonButton)
                )
                .Width(Sizes.Popup)
                .At(Anchor.Bottom, 0, 520)
                .Into(out view.panel)
        );

    static SceneObject Stat(out Label title, out Label value) =>
        Ui.Row(Kit.Caption().Left().Colored(Theme.Muted).Into(out title).Grow(), Kit.Body().OneLine().Into(out value))
            .Gap(Sizes.TightGap);

    /// <summary>A myth hero of the list: its portrait, with a mark once its recipe stands on the field.</summary>
    static SceneObject Item(DefenseMythBase myth, out SceneObject ready) =>
        Ui.Stack(
            Kit.Portrait(Sizes.SmallCell, Assets.GetSprite(PreloadAtlas.PortraitSquare, myth.Code)),
            Kit.Dot().At(Anchor.TopRight, -Sizes.TightGap, -Sizes.TightGap).Hidden().Into(out ready)
        );
}
