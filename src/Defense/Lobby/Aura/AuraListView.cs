/*
 * Shows one aura as a pressable cell, or as an empty space when no aura has been given to it.
 * AuraListPanel refills its laid-out cells through ReInitialize, and AuraPanel embeds one
 * untouchable cell as its picture. Redraw takes the figures from AuraProgress, and while the cell
 * is active with an aura, changes to the game's Auras lead back to it through UpdateView. A tap
 * pushes AuraPanel for the same aura.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Aura;

/// <summary>
/// One aura in the grid: its icon, dimmed until it is owned, its level, its copies against what the next level takes,
/// and a red dot when that level can be bought. A tap opens its detail.
/// </summary>
public sealed partial class AuraListView : ComponentView
{
    SceneObject body = null!;
    SceneObject dim = null!;
    Image iconImageOn = null!;
    Image iconImageOff = null!;
    Label nameText = null!;
    Label levelText1 = null!;
    Label levelText2 = null!;
    Label countText = null!;
    Image slider = null!;
    Button detailButton = null!;
    SceneObject redDot = null!;
    DefenseAuraBase? auraBase;
    /// <summary>
    /// The game whose Auras hold this cell's listener, or null. It is remembered so that the
    /// listener is taken off the game that received it, even if Client.Game has since become
    /// another.
    /// </summary>
    Game? heardGame;

    public DefenseAuraBase? AuraBase => auraBase;
    public bool IsDimmed => dim.IsActive;
    public bool IsRedDotShown => redDot.IsActive;
    public string LevelText => levelText1.Text;
    public string CountText => countText.Text;
    public float Fill => slider.FillAmount;

    public static AuraListView Create(SceneObject parent, DefenseAuraBase aura) =>
        CreateView<AuraListView>(TemplatePath.UI, parent, view => view.auraBase = aura);

    /// <summary>Shows another aura.</summary>
    public void ReInitialize(DefenseAuraBase aura) => Reinitialize(() => auraBase = aura);

    protected override void OnCreateView() => detailButton.Clicked.SetListener(OnClickDetail);

    protected override void OnInitializeView() => Redraw();

    protected override void OnActiveView(bool active)
    {
        // The old listener goes first, so a repeated activation leaves no earlier registration
        // behind. A blank cell listens to nothing.
        heardGame?.Defense.Auras.SetListener(this, false, _ => UpdateView());
        heardGame = active && auraBase is not null ? Client.Game : null;
        heardGame?.Defense.Auras.SetListener(this, true, _ => UpdateView());
    }

    protected override void OnUpdateView() => Redraw();

    void Redraw()
    {
        body.SetActive(auraBase is not null);
        detailButton.Interactable = auraBase is not null;
        // The body is already hidden and the button dead for a blank, and AuraProgress.Of below
        // needs the aura's code.
        if (auraBase is null)
            return;
        var progress = AuraProgress.Of(Client.Game, auraBase);
        dim.SetActive(progress.Level == 0);
        iconImageOff.Object.SetActive(progress.Level == 0);
        iconImageOn.Sprite = iconImageOff.Sprite = Assets.GetSprite(PreloadAtlas.Item, auraBase.Code);
        nameText.Text = Local.Format(auraBase.Name);
        levelText1.Text = levelText2.Text = Local.Format("Lv.{0}", progress.Level);
        // An aura not owned shows its level on the dim instead, once.
        levelText1.Object.SetActive(progress.Level > 0);
        countText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress.Stock, progress.Need);
        // Holding 3 copies of 4 fills 0.75, and 9 of 4 is capped at 1. Need is 0 when the table
        // has no next level: the bar is then full and the division is avoided, while the red dot
        // stays off because IsReady asks for a Need of at least 1.
        slider.FillAmount = progress.Need > 0 ? Math.Clamp((float)progress.Stock / progress.Need, 0, 1) : 1;
        redDot.SetActive(progress.IsReady);
    }

    void OnClickDetail()
    {
        if (auraBase is not null && DefenseUICanvas.Instance is { } canvas)
            AuraPanel.Push(canvas.DefualtTransform, auraBase);
    }
}
