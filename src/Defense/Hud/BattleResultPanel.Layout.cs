/*
 * Lays out the result panel and the reward tiles shown inside it. The panel stacks title, verdict,
 * last wave, rewards, two action buttons and the way to the lobby, and the words come later from
 * the view's OnCreateView, OnInitializeView and OnUpdateView. The tile holds both of its looks
 * from the start, and its switcher picks one.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class BattleResultPanel
{
    /// <summary>
    /// The three action buttons are wrapped in a GreyButton, and the view keeps the wrapper, not
    /// the inner button: clicks are set through its Initialize, and IsOn marks whether the action
    /// is offered. The reward container starts empty, and OnUpdateView refills it at each refresh.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleResultPanel view) =>
        Kit.Popup(
            ShadowText.Title().Into(out view.title),
            Kit.Display().Into(out view.verdictText),
            Ui.Column(Kit.Heading().Into(out view.waveTitle), ShadowText.Of(TextStyles.Display).Into(out view.wave))
                .Gap(0),
            Ui.Flow().Gap(Sizes.Gap).Centered().Into(out view.itemContainer),
            Ui.Row(
                    DefenseKit
                        .GreyButton(
                            Kit.PlainButton()
                                .Holding(
                                    Ui.Column(
                                            ShadowText.Small().Into(out view.adText),
                                            ShadowText.Small().Into(out view.adCountText)
                                        )
                                        .Gap(0)
                                )
                                .Grow()
                        )
                        .Into(out view.adButton),
                    DefenseKit
                        .GreyButton(
                            Kit.PrimaryButton()
                                .Holding(
                                    Ui.Column(
                                            ShadowText.Small().Into(out view.tryText),
                                            Ui.Row(DefenseKit.EnergyIcon(), ShadowText.Small().Into(out view.costText))
                                                .Gap(Sizes.TightGap)
                                        )
                                        .Gap(0)
                                )
                                .Grow()
                        )
                        .Into(out view.tryButton)
                )
                .Gap(Sizes.Gap)
                .EqualHeights(),
            DefenseKit
                .GreyButton(Kit.PlainButton().Holding(ShadowText.Heading().Into(out view.lobbyText)))
                .Into(out view.exitButton)
        );
}

partial class BattleResultItemView
{
    /// <summary>
    /// Both containers must be assigned here whatever the look, because OnInitializeView empties
    /// the two of them before it knows which one to fill. The wide look gives the icon a square of
    /// 150 at the right, which leaves 223 - 150 = 73 at the left for the skull.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleResultItemView view)
    {
        var plain = Ui.Stack().Size(Side).Into(out view.itemContainer);
        // The wider look: a skull beside the icon, and a ribbon across the top that names the reward.
        var extra = Ui.Stack(
                Kit.Icon(Glyph.Skull, Sizes.Icon).Colored(Theme.Bad).At(Anchor.Left, Sizes.TightGap, -Sizes.Gap),
                Ui.Stack().Size(Side).At(Anchor.Right).Into(out view.addItemContainer),
                Ui.Stack(ShadowText.Small().Into(out view.shadowText))
                    .Width(WideSide)
                    .Pad(Sizes.TightGap)
                    .Background(Theme.Bad.WithAlpha(0.85f), Sizes.SmallRadius)
                    .At(Anchor.Top)
            )
            .Size(WideSide, Side)
            .Background(Theme.Bad.WithAlpha(0.25f), Sizes.SmallRadius);
        // The order of the arguments matters: the view sets IsOn to isAddReward, so the wide look
        // comes first, as the one shown when on.
        return Ui.Stack(plain, extra).Size(Side).With(view.switcher = new Switcher(extra, plain));
    }
}
