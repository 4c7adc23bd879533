using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.RankListViews;

/// <summary>
/// What the entry pages of the arena and the world boss share: the mode's potion, and the tickets held out of the
/// most, or the wait for the next, drawn each second and again whenever the tickets or the server's board change.
/// </summary>
public abstract class TicketEntryPanel(string ticketName, int maxTickets, DungeonType mode) : ComponentView
{
    Routine? timer;

    protected static Game Game => Client.Game;

    protected abstract Label TicketLabel { get; }

    protected abstract TimeWarpPotionView Potion { get; }

    protected bool HasTicket => Game.GetCurrencyCount(ticketName) >= 1;

    protected override void OnInitializeView()
    {
        Potion.ReInitialize(mode);
        this.StopRoutineWithNull(ref timer);
        timer = this.RunEvery(0, 1, UpdateTimeText);
    }

    protected override void OnActiveView(bool active)
    {
        Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == ticketName)
                    UpdateView();
            }
        );
        Game.SetPropertyListener(this, active, UpdateView, nameof(Game.ServerBoard));
    }

    protected virtual void UpdateTimeText()
    {
        var tickets = Game.GetCurrencyCount(ticketName);
        TicketLabel.Text =
            tickets >= 1
                ? $"<color=fcf9f0>{tickets}</color>/{maxTickets}"
                : RankTexts.TicketClock(RankTexts.NextTicketTime(Game));
    }
}
