/*
 * Runs the detail dialog of one aura, pushed on the view stack by Push and popped by its close
 * button. Redraw compares the player's copies and gold with the next level's cost and keeps the
 * two answers in auraEnough and goldEnough, which OnClickUpgrade later reads. A click with enough
 * of both asks the server for the level; otherwise it raises a toast. The new level reaches the
 * screen through the listener on the game's Auras, which leads back to Redraw.
 */
using System.Globalization;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data;
using Vantrel.UI.Common.Toast;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Aura;

/// <summary>One aura's detail: what it does at its level, and the upgrade to the next level for copies and gold.</summary>
public sealed partial class AuraPanel : ComponentView
{
    /// <summary>
    /// The level at which this panel stops offering the upgrade. The costs come separately, from
    /// the level table read by AuraProgress.
    /// </summary>
    public const int MaxLevel = 50;
    const string ValueColor = "#78D1FF";
    const float ToastDelay = 1;
    const float EffectSeconds = 2;

    AuraListView auraListView = null!;
    SceneObject button = null!;
    Button upgradeButtonOn = null!;
    Button upgradeButtonOff = null!;
    Button closeButton = null!;
    Label nameText = null!;
    Label descriptionText = null!;
    Label buyTextOn = null!;
    Label buyTextOff = null!;
    Label priceTextOn = null!;
    Label priceTextOff = null!;
    SceneObject priceOn = null!;
    SceneObject priceOff = null!;
    SceneObject particle = null!;
    DefenseAuraBase auraBase = null!;
    /// <summary>
    /// Both flags are as of the last Redraw; a click reads them without counting again.
    /// </summary>
    bool auraEnough;
    bool goldEnough;
    Game? heardGame;

    public DefenseAuraBase AuraBase => auraBase;
    public string Description => descriptionText.Text;
    public bool IsUpgradeShown => button.IsActive;
    public bool IsUpgradeOn => upgradeButtonOn.Object.IsActive;
    public bool IsUpgradeInteractable => upgradeButtonOn.Interactable;
    public bool IsPriceShown => priceOn.IsActive;
    public string BuyText => buyTextOn.Text;
    public bool IsEffectShown => particle.IsActive;

    public static AuraPanel Push(SceneObject parent, DefenseAuraBase aura) =>
        ViewStacker.PushView<AuraPanel>(parent, view => view.auraBase = aura);

    /// <summary>
    /// The value that an aura gives at a level: none before it is owned, then its base and a step for each level
    /// above the first, in single precision, shown to two places.
    /// </summary>
    public static double ValueAt(DefenseAuraBase aura, int level)
    {
        if (level == 0)
            return 0;
        // Level 1 gives the base alone. A base of 5 with a step of 0.5 and a multiplier of 1 gives
        // 5 + 0.5 * 3 = 6.5 at level 4. Exact ties round to the even digit, so 0.125 becomes 0.12.
        var value = (aura.BaseValue + aura.UpgradeValue * (level - 1)) * aura.DisplayMultiplier;
        return Math.Round((double)value, 2, MidpointRounding.ToEven);
    }

    protected override void OnCreateView()
    {
        // Both twins share the handler: the quiet one must stay clickable, since its click is what
        // explains the shortage.
        upgradeButtonOn.Clicked.SetListener(OnClickUpgrade);
        upgradeButtonOff.Clicked.SetListener(OnClickUpgrade);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
    }

    protected override void OnInitializeView()
    {
        nameText.Text = Local.Format(auraBase.Name);
        auraListView.ReInitialize(auraBase);
        Redraw();
    }

    protected override void OnActiveView(bool active)
    {
        // Removal goes to the remembered game, not to Client.Game, which may have changed since
        // the listener was added.
        heardGame?.Defense.Auras.SetListener(this, false, _ => UpdateView());
        heardGame = active ? Client.Game : null;
        heardGame?.Defense.Auras.SetListener(this, true, _ => UpdateView());
    }

    protected override void OnUpdateView() => Redraw();

    void Redraw()
    {
        auraListView.ReInitialize(auraBase);
        var progress = AuraProgress.Of(Client.Game, auraBase);
        var value = ValueAt(auraBase, progress.Level).ToString(CultureInfo.InvariantCulture);
        var text = Local.Format(auraBase.Description, $"<color={ValueColor}>{value}</color>");
        // The value is already in the text, so this finds the description's first percent sign and
        // gives it the value's colour; later ones stay plain. A text without one is used as it is.
        var percent = text.IndexOf('%', StringComparison.Ordinal);
        descriptionText.Text =
            percent < 0 ? text : text[..percent] + $"<color={ValueColor}>%</color>" + text[(percent + 1)..];

        button.SetActive(progress.Level > 0);
        var below = progress.Level < MaxLevel;
        priceTextOn.Text = priceTextOff.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", progress.Price);
        buyTextOn.Text = buyTextOff.Text = below ? Local.Format("업그레이드") : Local.Format("최고 레벨");
        priceOn.SetActive(below);
        priceOff.SetActive(below);
        auraEnough = progress.Stock >= progress.Need;
        goldEnough = progress.Gold >= progress.Price;
        // At MaxLevel the price rows are hidden and this button is disabled. If the table has no
        // row for the next level, Need and Price are both 0, so both checks pass and it is this
        // disabled twin that shows the top-level caption.
        upgradeButtonOn.Interactable = below;
        upgradeButtonOn.Object.SetActive(auraEnough && goldEnough);
        upgradeButtonOff.Object.SetActive(!(auraEnough && goldEnough));
    }

    void OnClickUpgrade()
    {
        if (DefenseUICanvas.Instance is not { } canvas)
            return;
        if (!auraEnough || !goldEnough)
        {
            // Copies are named first: when both fall short, only the missing copies are reported.
            var message = !auraEnough ? "오라가 부족합니다." : "금괴가 부족합니다.";
            ToastMessageView.Create(Local.Format(message), canvas.OverlayTransform, ToastDelay);
            return;
        }

        this.Run(
            Client.GameHub.LevelUpAura(auraBase.Code),
            _ =>
            {
                // The reply only plays the burst, for EffectSeconds; it does not touch the level
                // or price texts.
                particle.SetActive(true);
                this.RunAfter(EffectSeconds, () => particle.SetActive(false));
            }
        );
    }
}
