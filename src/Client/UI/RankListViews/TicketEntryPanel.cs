using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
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

    /// <summary>Says under the deck what a challenge still needs, so that a grey or silent button explains itself.</summary>
    protected Label needsText = null!;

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

    /// <summary>Shows what keeps the player from a challenge: a deck of heroes who have conquered, then a ticket.</summary>
    protected void ShowNeeds()
    {
        var needs =
            !ModeDeck.HasDeck(Game, mode) ? Local.Format("카르가스를 처치하고 던전을 정복한 영웅만 도전할 수 있습니다.")
            : !HasTicket ? Local.Format("도전하려면 입장권이 필요합니다.")
            : "";
        needsText.Text = needs;
        needsText.SetActive(needs.Length > 0);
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
