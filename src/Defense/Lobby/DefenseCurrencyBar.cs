using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.MainViews;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>
/// The lobby's strip across the top: energy, defense gold, diamonds and aura tickets, the mail button, and the
/// countdown to the next energy while energy is below its maximum.
/// </summary>
public sealed partial class DefenseCurrencyBar : ComponentView
{
    /// <summary>The shop's sections that the gold, ticket and diamond buttons scroll to.</summary>
    public const int GoldSection = 0;
    public const int TicketSection = 1;
    public const int DiamondSection = 2;

    DefenseMainTabBar? defenseMainTabBar;
    Button energyButton = null!;
    Button goldButton = null!;
    Button diamondButton = null!;
    Button ticketButton = null!;
    Button mailButton = null!;
    CurrencyBarItemView currencyBarItem1View = null!;
    CurrencyBarItemView currencyBarItem2View = null!;
    CurrencyBarItemView currencyBarItem3View = null!;
    CurrencyBarItemView currencyBarItem4View = null!;
    SceneObject mailAlert = null!;
    EnergyRemainTime energyRemainTime = null!;
    Game? heardGame;

    public EnergyRemainTime EnergyRemainTime => energyRemainTime;
    public bool IsMailAlertShown => mailAlert.IsActive;

    /// <summary>Server questions asked for the energy timer, for the tests.</summary>
    public int EnergyTimeQuestions { get; private set; }

    DefenseMainTabBar? TabBar => defenseMainTabBar ??= DefenseMainTabBar.Instance;

    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;

    protected override void OnCreateView() => SetSlots();

    protected override void OnInitializeView()
    {
        energyButton.Clicked.SetListener(OnClickEnergy);
        goldButton.Clicked.SetListener(() => TabBar?.OpenShop(GoldSection));
        ticketButton.Clicked.SetListener(() => TabBar?.OpenShop(TicketSection));
        diamondButton.Clicked.SetListener(() => TabBar?.OpenShop(DiamondSection));
        mailButton.Clicked.SetListener(OnClickMail);
        SetSlots();
        UpdateEnergyTime();
        UpdateView();
    }

    protected override void OnActiveView(bool active)
    {
        heardGame?.Currencies.SetListener(this, false, _ => OnCurrencyChanged());
        heardGame?.RewardedMails.SetListener(this, false, _ => UpdateView());
        heardGame = active ? Client.Game : null;
        heardGame?.Currencies.SetListener(this, true, _ => OnCurrencyChanged());
        heardGame?.RewardedMails.SetListener(this, true, _ => UpdateView());

        var social = Client.SocialLoader;
        social.OnUpdatedMailBox -= UpdateView;
        social.OnReceivedNotifyData -= UpdateView;
        if (active)
        {
            social.OnUpdatedMailBox += UpdateView;
            social.OnReceivedNotifyData += UpdateView;
        }
    }

    protected override void OnUpdateView() => mailAlert.SetActive(Client.SocialLoader.HasUnreadMail);

    /// <summary>One pass of the energy timer: asks how long the next energy takes, and counts it down.</summary>
    public void UpdateEnergyTime()
    {
        EnergyTimeQuestions++;
        this.Run(Client.GameHub.GetRemainEnergyTime(), OnRemainTime);
    }

    void OnRemainTime(int seconds)
    {
        var below = Energy < DataBase.DefenseMaxDefenseEnergy;
        energyRemainTime.Object.SetActive(below);
        if (!below)
            return;
        StopAllRoutines();
        StartRoutine(CountDown(seconds));
    }

    /// <summary>Waits in game time, so that a stopped clock holds the refill; the label follows the real clock.</summary>
    IEnumerable<Wait> CountDown(int seconds)
    {
        energyRemainTime.Show(seconds);
        yield return Wait.ScaledSeconds(seconds);
        this.Run(Client.GameHub.RefreshEnergyTime(), _ => UpdateEnergyTime());
    }

    /// <summary>A change may only hide the countdown; it comes back when the lobby is entered again.</summary>
    void OnCurrencyChanged()
    {
        if (Energy > DataBase.DefenseMaxDefenseEnergy - 1)
            energyRemainTime.Object.SetActive(false);
    }

    static long Energy => Client.Game.GetCurrencyCount<DefenseEnergy>();

    void SetSlots()
    {
        if (!Client.IsGameLoaded)
            return;
        currencyBarItem1View.Reinitialize<DefenseEnergy>();
        currencyBarItem2View.Reinitialize<DefenseGold>();
        currencyBarItem3View.Reinitialize<Diamond>();
        currencyBarItem4View.Reinitialize<DefenseAuraTicket>();
    }

    void OnClickEnergy()
    {
        if (SceneTree.Find<DefenseEnergyPopup>() is null && DefenseUICanvas.Instance is { } canvas)
            DefenseEnergyPopup.Push(canvas.DefualtTransform);
    }

    void OnClickMail()
    {
        if (MailPanel is { } panel && DefenseUICanvas.Instance is { } canvas)
            ViewStacker.PushView(Vantrel.Framework.Resources.TemplatePath.UI, panel.Name, canvas.PopupOverlayTransform);
    }
}
