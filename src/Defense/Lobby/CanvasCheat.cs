/*
 * Gives test accounts a panel that changes the time scale locally and sends test calls to the
 * server. OnEnabled turns the object off for anyone else. OnCreateView wires the buttons, and
 * speed changes pass through StepSpeed, which keeps gameSpeed, Time.Scale and the label in step.
 */
using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>
/// The lobby's panel for test accounts: the game's speed, and the server's test calls for stages, energy and auras.
/// Every other account never sees it.
/// </summary>
public sealed partial class CanvasCheat : ComponentView
{
    const float MaxSpeed = 10;

    Button buttonActivate = null!;
    SceneObject mainPanel = null!;
    Button buttonOpenStage = null!;
    Button buttonEnergyGet = null!;
    Button buttonResetAura = null!;
    Button buttonAuraGet = null!;
    Dropdown dropdownAura = null!;
    Label textGameSpeed = null!;
    Button buttonGameSpeedPlus = null!;
    Button buttonGameSpeedMinus = null!;
    Button buttonClear = null!;
    float gameSpeed;

    public float GameSpeed => gameSpeed;
    public string SpeedText => textGameSpeed.Text;
    public bool IsOpen => mainPanel.IsActive;

    /// <summary>
    /// The order matters: the user is read from Client.Game only once a game is loaded.
    /// </summary>
    static bool IsAllowed => Client.IsGameLoaded && Client.Game.User.IsTestZone;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnEnabled()
    {
        if (!IsAllowed)
        {
            // The return skips the base call, so a refused account does not go through the view's
            // own enabling.
            Object.SetActive(false);
            return;
        }
        base.OnEnabled();
    }

    protected override void OnCreateView()
    {
        gameSpeed = Time.Scale;
        ShowSpeed();
        buttonActivate.Clicked.SetListener(OnClickActivate);
        // The plus button slows the game and the minus button speeds it up, as the panel has always done.
        buttonGameSpeedPlus.Clicked.SetListener(() => StepSpeed(-1));
        buttonGameSpeedMinus.Clicked.SetListener(() => StepSpeed(1));
        // The server calls pass no callback, so the panel itself does nothing with their replies.
        buttonOpenStage.Clicked.SetListener(() => this.Run(Client.GameHub.OpenDefenseStageTest(), null));
        buttonEnergyGet.Clicked.SetListener(() => this.Run(Client.GameHub.GetEnergyTest(), null));
        buttonResetAura.Clicked.SetListener(() => this.Run(Client.GameHub.ResetAuraTest(), null));
        buttonAuraGet.Clicked.SetListener(() =>
            this.Run(Client.GameHub.AuraGetTest(dropdownAura.SelectedOption ?? ""), null)
        );
        buttonClear.Clicked.SetListener(() => { });
    }

    void OnClickActivate()
    {
        // The scale is read afresh on each tap, so that a speed set elsewhere is shown and the
        // next step starts from it.
        gameSpeed = Time.Scale;
        ShowSpeed();
        mainPanel.SetActive(!mainPanel.IsActive);
    }

    void StepSpeed(float by)
    {
        // The speed stays between 0 and MaxSpeed: a step of 1 from 9.5 gives 10, and a step of -1
        // from 0.5 gives 0.
        gameSpeed = Math.Clamp(gameSpeed + by, 0, MaxSpeed);
        Time.Scale = gameSpeed;
        ShowSpeed();
    }

    void ShowSpeed() =>
        textGameSpeed.Text = Local.Format("게임 속도 : {0}", gameSpeed.ToString(CultureInfo.InvariantCulture));
}
