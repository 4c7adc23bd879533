/*
 * Builds the bar: the currency slots, then the market, mail and settings buttons, with an outline
 * and the decision timer docked at the bottom. The contents start hidden inside an outer stack,
 * and OnInitializeView shows them. The timer starts in a clear colour, so it appears only once
 * UpdateTimerBar gives it another.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class CurrencyBar
{
    /// <summary>
    /// CurrenciesOf returns three currencies for each bar type and UpdateCurrencyBar pairs them
    /// with the slots in order, so both counts must change together.
    /// </summary>
    const int SlotCount = 3;
    const float TimerHeight = 10;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CurrencyBar view) =>
        Ui.Stack(
            Ui.Row(
                    Ui.Row(Ui.Repeat(SlotCount, _ => Ui.View<CurrencyBarItemView>().Grow()))
                        .Grow()
                        .IntoAll(out view.slots),
                    Ui.Space(Sizes.TightGap),
                    LockTutorial
                        .Wrap(Kit.IconButton(Glyph.Store).Undimmed())
                        .WithDot(out view.marketAlertIcon)
                        .Into(out view.marketButton)
                        .Into(out view.marketLockTutorial),
                    Kit.IconButton(Glyph.Email).WithDot(out view.mailAlertIcon).Into(out view.mailBoxButton),
                    Kit.IconButton(Glyph.Cog).Into(out view.settingButton),
                    Ui.Block(Theme.Ink).Height(Sizes.Outline).Dock(Anchor.Bottom),
                    Ui.Image(Skins.BarFill)
                        .Colored(Color.Clear)
                        .Height(TimerHeight)
                        .Dock(Anchor.Bottom)
                        .Into(out view.decisionTimerImage)
                )
                .Gap(Sizes.TightGap)
                .Pad(Sizes.Gap, 0)
                .Background(Theme.Panel)
                .Touchable()
                .Hidden()
                .Into(out view.contents)
        );
}
