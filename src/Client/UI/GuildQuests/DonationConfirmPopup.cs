/*
 * Lets the player give 100 or 300 diamonds to the guild and shows which gift is already spent for
 * the guild day. Creation wires the buttons and starts a repeating tick that covers a spent gift
 * and renews the countdown, while a currency listener covers a gift the player cannot afford. A
 * click passes through Offer to a cost confirmation and then to the server, and Answer shows
 * either the error or the reward effect.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildQuests;

/// <summary>The daily gift of diamonds to the guild: 100 or 300, each once a guild day.</summary>
public sealed partial class DonationConfirmPopup : ComponentView, IEscapable
{
    /// <summary>
    /// The countdown shows hours and minutes only, so one tick a minute keeps it current.
    /// </summary>
    const float TimerSeconds = 60;
    /// <summary>
    /// The number given to both items of the flying effect. It is not the reward, which is 20 or 60
    /// of each.
    /// </summary>
    const int FlyInCount = 15;

    Button button100 = null!;
    Button button300 = null!;
    SceneObject disabled100 = null!;
    SceneObject disabled300 = null!;
    SceneObject pendingTime100 = null!;
    SceneObject pendingTime300 = null!;
    Label timeText100 = null!;
    Label timeText300 = null!;
    Label costText100 = null!;
    Label costText300 = null!;
    Button closeButton = null!;
    Label contentText = null!;
    DictionaryPayloader<string, ICurrencyItem>? heardCurrencies;

    public static DonationConfirmPopup Push(SceneObject parent) => ViewStacker.PushView<DonationConfirmPopup>(parent);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Whether the player gave this much in the current guild day; never, for one who never gave.</summary>
    public static bool HasDonatedToday(DateTime lastDonation, DateTime utcNow) =>
        lastDonation != DateTime.MinValue && Game.GetGuildQuestDay(lastDonation) >= Game.GetGuildQuestDay(utcNow);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        contentText.Text = Local.Format("GuildDonation");
        // The amount and the verb in the order of the player's language: "100 사용" reads "Use 100" in English.
        costText100.Text = Local.Format("{0} 사용", 100);
        costText300.Text = Local.Format("{0} 사용", 300);
        button100.Clicked.SetListener(() => Offer(pendingTime100, 100, 20));
        button300.Clicked.SetListener(() => Offer(pendingTime300, 300, 60));
        // The first tick has no delay, so the covers and the countdown do not wait a minute for
        // their first values.
        this.RunEvery(0, TimerSeconds, Tick);
    }

    protected override void OnActiveView(bool active)
    {
        // On hiding, the stored reference is kept so that the listener is taken off the same
        // dictionary it was put on, even if the game holds another by then.
        heardCurrencies = active ? Client.Game.Currencies : heardCurrencies;
        heardCurrencies?.SetListener(this, active, _ => UpdateView());
        if (active)
            OnUpdateView();
    }

    protected override void OnUpdateView()
    {
        // Exactly the price is enough: with 250 diamonds the 100 gift is open and the 300 gift is
        // covered, and with 300 both are open.
        var diamonds = Client.Game.GetCurrencyCount<Diamond>();
        disabled100.SetActive(diamonds < 100);
        disabled300.SetActive(diamonds < 300);
    }

    void Tick()
    {
        var now = DateTimeHelper.ServerNow;
        // A player without a member record counts as not having given, so both pending covers stay
        // hidden.
        var me = GuildHelper.GetMyGuildMember();
        pendingTime100.SetActive(me is not null && HasDonatedToday(me.LastDonationTime100, now));
        pendingTime300.SetActive(me is not null && HasDonatedToday(me.LastDonationTime300, now));
        timeText100.Text = timeText300.Text = GuildQuestDay.TimeLeft(now);
    }

    void Offer(SceneObject pending, int cost, int reward)
    {
        // Whether the gift is spent is read from its cover, as the last tick set it.
        if (pending.IsActive)
        {
            ToastMessageView.Show(Local.Format("기부는 하루에 한 번 가능합니다."));
            return;
        }

        CostConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            Local.Format("다이아몬드를 사용하시겠습니까?"),
            new Diamond(cost),
            [new GuildHonor(reward), new GuildPoint(reward)],
            isConfirmed =>
            {
                // Only the cost is sent; the reward passed to Offer serves the confirmation's
                // display. Declining sends nothing and leaves this popup as it was.
                if (isConfirmed)
                    this.Run(Client.GameHub.DonateGuild(cost), answer => Answer(answer.Error));
            }
        );
    }

    void Answer(GuildError error)
    {
        // An error leaves the popup open, with the gifts still on offer.
        if (error != GuildError.Ok)
        {
            SocialLoader.ShowGuildError(error);
            return;
        }

        // The effect is placed on the overlay panel rather than in this popup, and its start
        // position is read before Escape pops the view.
        RewardEffect.Create(
            [new GuildHonor(FlyInCount), new GuildPoint(FlyInCount)],
            UICanvas.Instance.OverlayPanel,
            button100.Object.WorldPosition
        );
        Escape();
    }
}
