/*
 * Builds the currency bar's row and fills the view's fields through out parameters, so that the
 * view can wire buttons and counts without searching the tree. Each slot is one object taken
 * twice, as a button and as a CurrencyBarItemView. No slot knows its currency here: SetSlots binds
 * items 1 to 4 to energy, gold, diamonds and tickets, so the order of the two must agree.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Mails;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby;

partial class DefenseCurrencyBar
{
    /// <summary>The panel that the mail button opens.</summary>
    static readonly Type? MailPanel = typeof(DefenseMailPanel);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseCurrencyBar view) =>
        Ui.Row(
                Slot().Into(out view.energyButton).Into(out view.currencyBarItem1View).Grow(),
                EnergyTimer(view),
                Slot().Into(out view.goldButton).Into(out view.currencyBarItem2View).Grow(),
                Slot().Into(out view.diamondButton).Into(out view.currencyBarItem3View).Grow(),
                Slot().Into(out view.ticketButton).Into(out view.currencyBarItem4View).Grow(),
                Kit.IconButton(Glyph.Email).WithDot(out view.mailAlert).Into(out view.mailButton)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap, 0)
            .Height(Sizes.CurrencyBar)
            .Background(Theme.Panel)
            .Touchable();

    static SceneObject Slot() => Ui.View<CurrencyBarItemView>().MinWidth(0);

    /// <summary>The countdown stands in the bar beside the energy slot, so that it covers none of the lobby.</summary>
    static SceneObject EnergyTimer(DefenseCurrencyBar view)
    {
        // Starts hidden, since OnRemainTime shows it only when an answer finds energy below its
        // maximum.
        var timer = Ui.Row(Kit.Icon(Glyph.TimerOutline, Sizes.SmallIcon), Kit.Small("00:00").Into(out Label label))
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap, 0)
            .Background(Skins.Capsule(Theme.Deep))
            .Height(Sizes.SmallButton)
            .Hidden();
        // The component sits on the timer row itself, so switching its object on or off takes the
        // icon and the label along.
        view.energyRemainTime = timer.Add(new EnergyRemainTime { TextTime = label });
        timer.Named("energyRemainTime");
        return timer;
    }
}
