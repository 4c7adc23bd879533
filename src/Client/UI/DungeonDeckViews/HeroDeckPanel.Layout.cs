/*
 * Lays out the deck panel from top to bottom: a card with the deck count, the draggable deck row
 * and its priority legend, then the synergy badges, then the scrolling grid of heroes. The parts
 * go to the fields that HeroDeckPanel fills, and the drag view is created here, on the row whose
 * cards it reorders.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class HeroDeckPanel
{
    /// <summary>
    /// Laid out as two rows of 9. It is also the most synergies the panel can show, as
    /// ShowSynergies fills these badges and adds none.
    /// </summary>
    const int SynergyBadges = 18;
    /// <summary>
    /// Five cards of 252 take 1260 in width, before the four gaps between them.
    /// </summary>
    const int HeroColumns = 5;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroDeckPanel view) =>
        Kit.Content(
            Kit.Card(
                Ui.Row(
                        Kit.Heading().OneLine().Into(out view.inDeckText),
                        DeckKit.Warning().Into(out view.deckCountAlert),
                        Ui.Spacer(),
                        Kit.Button(Tone.Info, "자동 추가", Glyph.AutoFix).Compact().Into(out view.autoButton)
                    )
                    .Height(Sizes.SmallButton),
                DeckRow(view),
                Ui.Row(
                    Kit.Small("높음").Colored(Theme.Gold),
                    Kit.Icon(Glyph.ChevronTripleLeft, Sizes.SmallIcon).Colored(Theme.Gold),
                    Kit.Divider().Grow(),
                    Kit.Caption("자동화 우선 순위"),
                    Kit.Divider().Grow(),
                    Kit.Small("낮음").Colored(Theme.Muted)
                )
            ),
            Ui.Grid(SynergyBadges / 2, Ui.Repeat(SynergyBadges, _ => Ui.View<SynergyInfoCountView>()))
                .Gap(Sizes.TightGap)
                .IntoAll(out view.synergyInfoViews),
            Kit.List(Ui.Grid(HeroColumns, HeroDeckCardView.CardSize).Gap(Sizes.Gap)).Into(out view.outScrollRect)
        );

    /// <summary>
    /// The drag view sits on the row itself because it works on the children of its own object. The
    /// note for an empty deck is stacked over the scroll view, so it can appear without changing
    /// the height.
    /// </summary>
    static SceneObject DeckRow(HeroDeckPanel view) =>
        Ui.Stack(
                Ui.Scroll(
                        ScrollAxes.Horizontal,
                        Ui.Row()
                            .Gap(Sizes.TightGap)
                            .Pad(Sizes.TightGap)
                            .Centered()
                            .With(view.heroDeckVerticalDragView = new HeroDeckVerticalDragView())
                    )
                    .Into(out view.pileScrollRect),
                Kit.EmptyNote("아래에서 영웅을 골라 덱에 추가하세요.", Glyph.AccountPlus).Into(out view.emptyNote)
            )
            .Height(HeroDeckVerticalCardView.CardHeight + Sizes.Gap)
            .Background(Skins.Well);
}
