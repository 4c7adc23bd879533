using Vantrel.Art;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class GamblePanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GamblePanel view) =>
        Ui.Area(
            DefenseKit
                .Panel(
                    Kit.Title("랜덤 소환"),
                    Ui.Row(
                        Ui.View<SoulCurrentBar>().Into(out view.soulCurrentBar),
                        Ui.Spacer(),
                        Ui.View<HeroCountView>().Into(out view.heroCountView)
                    ),
                    Ui.Row().Gap(Sizes.Gap).EqualHeights().Into(out view.gambleGrid)
                )
                .Width(Sizes.Popup)
                .At(Anchor.Bottom, 0, 520)
                .Into(out view.panel)
        );
}

partial class GambleView
{
    static readonly Color[] GradeColors = [Theme.Blue, Theme.Purple, Theme.Amber];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GambleView view) =>
        Ui.Column(
                Kit.Heading().Into(out view.title),
                Ui.Stack(
                        Kit.Icon(Glyph.Gift, Sizes.HugeIcon * 0.7f).Into(out view.box),
                        Ui.Stack(
                                Ui.Area().Size(200).With(view.heroFigure = new FigureGraphic()),
                                Kit.Icon(Glyph.CloseCircle, Sizes.LargeIcon).Colored(Theme.Bad).Into(out view.failMark)
                            )
                            .Into(out view.effect)
                    )
                    .Size(260, 220),
                DefenseKit
                    .AnimationButton(
                        Kit.PrimaryButton()
                            .Holding(
                                Ui.Row(
                                        Ui.Icon(
                                            Sizes.SmallIcon,
                                            Vantrel.Art.SpriteCatalog.TryGet(
                                                PreloadAtlas.Item,
                                                SoulCurrentBar.Icon,
                                                out var soul
                                            )
                                                ? soul
                                                : null
                                        ),
                                        Kit.Number().Into(out view.buttonText)
                                    )
                                    .Gap(Sizes.TightGap)
                            )
                            .Into(out view.buttonSummon)
                    )
                    .Into(out view.button)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap)
            .Grow()
            .Background(Theme.Card, Sizes.Radius);
}
