/*
 * Offers two ways to attack a guild war building: a challenge, which goes on to
 * GuildWarEnterPanel, and a sure win, which asks for confirmation and then calls the server.
 * OnUpdateView works out the looks of both choices from the player's symbols, the building's
 * defender and the time of the last sure win, and runs a countdown while the wait lasts. While
 * active, the popup listens to the currencies and updates when the symbols change.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>Asks how to attack a building: a challenge for one symbol, or a sure win for three once a day.</summary>
public sealed partial class GuildWarAttackConfirmPopup : ComponentView, IEscapable
{
    /// <summary>
    /// The limit itself counts as passed: 23:59:59 after the last sure win is too early, 24:00:00
    /// is enough.
    /// </summary>
    public static readonly TimeSpan SureWinInterval = TimeSpan.FromDays(1);
    const float TimerInterval = 1;

    readonly SymbolOfConquest challengeCostItem = new(1);
    /// <summary>
    /// The confirmation text in WinSurely has the number 3 written into it, so it must change
    /// together with this count.
    /// </summary>
    readonly SymbolOfConquest victoryCostItem = new(3);
    GuildWarBuilding guildWarBuilding = new();
    Button challengeButton = null!;
    Button victoryButton = null!;
    Label[] challengeLabels = [];
    Label[] victoryLabels = [];
    Label[] challengeCostTexts = [];
    Label[] victoryCostTexts = [];
    Switcher challengeSwitcher = null!;
    Switcher victorySwitcher = null!;
    Switcher victoryTimerSwitcher = null!;
    Label timerText = null!;
    Label description = null!;
    Button closeButton = null!;
    Routine? timerRoutine;
    /// <summary>
    /// Kept so that the listener is removed from the game it was added to, even if Client.Game has
    /// changed since.
    /// </summary>
    Game? heardGame;

    public bool CanChallenge => challengeSwitcher.IsOn;

    public bool CanWinSurely => victorySwitcher.IsOn;

    /// <summary>
    /// The timer's switcher is on when the sure win is ready, so off means that the countdown
    /// shows.
    /// </summary>
    public bool IsTiming => !victoryTimerSwitcher.IsOn;

    public string TimerText => timerText.Text;

    public static GuildWarAttackConfirmPopup Push(SceneObject parent, GuildWarBuilding guildWarBuilding) =>
        ViewStacker.PushView<GuildWarAttackConfirmPopup>(parent, view => view.guildWarBuilding = guildWarBuilding);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Whether a day has passed since the last sure win.</summary>
    public static bool IsSureWinReady(DateTime lastSureWin, DateTime utcNow) => utcNow - lastSureWin >= SureWinInterval;

    /// <summary>
    /// Tests a payment by asking whether the reversed cost could be added to the bag, which leaves
    /// the rule on the balance to CanAddItem.
    /// </summary>
    public static bool CanPay(ICurrencyItem cost) => Client.Game.CanAddItem(cost.Reverse(), ItemState.Bag);

    protected override void OnCreateView()
    {
        // Each text exists twice, in the bright and the faded look; both are written once here, so
        // switching looks needs no new text.
        foreach (var text in challengeCostTexts)
            text.Text = Local.Format("{0}개 사용", challengeCostItem.Count);
        foreach (var text in victoryCostTexts)
            text.Text = Local.Format("{0}개 사용", victoryCostItem.Count);
        foreach (var label in challengeLabels)
            label.Text = Local.Format("도전");
        foreach (var label in victoryLabels)
            label.Text = Local.Format("필승");
        challengeButton.Clicked.SetListener(Challenge);
        victoryButton.Clicked.SetListener(WinSurely);
        closeButton.Clicked.SetListener(Escape);
    }

    /// <remarks>The question and the request are two sentences, kept apart by a space in every language.</remarks>
    protected override void OnInitializeView() =>
        description.Text =
            Local.Format("'{0}' 건물을 공격하시겠습니까?", guildWarBuilding.Type.LocalizeBuildTitle())
            + " "
            + Local.Format("공격 방식을 선택해주세요.");

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (Equals(change.Key, nameof(SymbolOfConquest)))
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        challengeSwitcher.IsOn = CanPay(challengeCostItem);
        var isReady = IsSureWinReady(Client.Game.GuildWarForceWinTime, DateTimeHelper.ServerNow);
        // Needs enough symbols, a defender in the building and a full day since the last sure win.
        // For an undefended building the look is therefore faded even when no timer shows.
        victorySwitcher.IsOn = CanPay(victoryCostItem) && !string.IsNullOrEmpty(guildWarBuilding.Defender) && isReady;
        victoryTimerSwitcher.IsOn = isReady;
        // Stopped before a new one may start, so that repeated updates leave at most one timer
        // writing.
        this.StopRoutineWithNull(ref timerRoutine);
        if (!isReady)
            timerRoutine = this.RunEvery(0, TimerInterval, WriteTimer);
    }

    /// <summary>
    /// The format takes the hours part alone and would drop whole days; 5 hours, 3 minutes and 9
    /// seconds read 05:03:09.
    /// </summary>
    void WriteTimer() =>
        timerText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:hh\\:mm\\:ss}",
            GuildWarHelper.GetDiffTimeSpan()
        );

    // Both buttons work whatever their looks say: the server has the last word.
    void Challenge() =>
        GuildWarEnterPanel.Push(UICanvas.Instance.DefaultStacker.Transform, guildWarBuilding, true, Escape);

    void WinSurely()
    {
        // Checked before the button is disabled, because only the confirmation's answer enables it
        // again.
        if (!ViewStacker.TryGetStacker(this, out var stacker))
            return;
        // Off until the answer comes, so that a second tap cannot open a second confirmation.
        victoryButton.Interactable = false;
        CostConfirmPopup.Push(
            stacker.Transform,
            Local.Format("차원의 정복 문장 3개를 소모하여 승리하시겠습니까?"),
            victoryCostItem,
            yes =>
            {
                victoryButton.Interactable = true;
                if (yes)
                    this.Run(Client.GameHub.BeginOffenseBuilding(guildWarBuilding.Type, false, true), _ => Escape());
            }
        );
    }
}
