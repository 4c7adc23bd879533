/*
 * Binds an item and the player's currencies to the level-up screen. OnCreateView wires the button
 * and the toggle, OnInitializeView shows the item, and OnActiveView listens to the item and the
 * currencies so that a change leads to OnUpdateView. Derived views supply the cost and the
 * attribute texts. The redraw shares isAutoLeveling with the charging code, which also changes the
 * button's state.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>
/// Raises an item's level by chance. Holding the button charges an attempt; the server rolls it, and the level
/// before and after tells how it went.
/// </summary>
public abstract partial class StrengthenView<T> : ComponentView
    where T : EnhanceableItem<T>
{
    const int FailureBonusSize = 35;

    static readonly Color ReachedColor = Color.FromBytes(243, 207, 31);
    static readonly Color NextColor = Color.FromBytes(253, 125, 68);
    static readonly Color UnreachedColor = Color.FromBytes(53, 53, 53);

    readonly Game game = Client.Game;
    ItemView<T> itemView = null!;
    Image[] levelSlots = [];
    Label nameText = null!;
    Label descriptionText = null!;
    Label diceRateText = null!;
    Label heldText = null!;
    Label hintText = null!;
    SceneObject progressBar = null!;
    Toggle autoToggle = null!;
    Button levelUpButton = null!;
    Label levelUpCostText = null!;
    Label levelUpButtonText = null!;

    /// <summary>
    /// Has to be set before OnInitializeView, which reads it at once.
    /// </summary>
    protected T Item { get; set; } = null!;

    /// <summary>
    /// Read at the maximum level too, for the held amount, so it has to give a currency item there
    /// as well.
    /// </summary>
    protected abstract ICurrencyItem Cost { get; }

    protected abstract AttributeRecord MainAttribute { get; }

    /// <summary>
    /// Read only below the maximum level, so an implementation may ask for the value at Level + 1.
    /// </summary>
    protected abstract string NextValueText { get; }

    bool CanLevelUp => !Item.IsMaxLevel && game.IsEnoughCurrency(Cost);

    protected override void OnCreateView()
    {
        // Press and release are told apart because the attempt depends on how long the button is
        // held.
        levelUpButton.PressedChanged += isPressed =>
        {
            if (isPressed)
                OnLevelUpButtonDown();
            else
                OnLevelUpButtonUp();
        };
        autoToggle.Changed.SetListener(isOn =>
        {
            // Switching on starts nothing; the chain begins with the next press. Switching off
            // frees the button and drops a running charge.
            if (isOn)
                return;
            levelUpButton.Interactable = CanLevelUp;
            StopLevelProcess();
        });
    }

    protected override void OnInitializeView()
    {
        itemView.ReplaceItem(Item, ItemViewStyle.DetailLink);
        nameText.Text = ItemDescription.NameOf(Item);
        // The effects are hidden at this point, so a search without inactive objects would miss
        // them.
        foreach (var particles in Object.FindAll<ParticleEmitter>(includeInactive: true))
            particles.AddParticleColorTag(Item.Grade.GetDisplayColor());
        StopLevelProcess();
    }

    protected override void OnActiveView(bool active)
    {
        Item.SetListener(this, active, _ => UpdateView());
        game.Currencies.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        UpdateLevelSlots();
        var isMax = Item.IsMaxLevel;
        var current = MainAttribute.GetValueText(Item.MainValue).AddColorTag(ColorHelper.SoftWhite);
        var next = isMax ? "" : $" ▶ {NextValueText.AddColorTag(NextColor)}";
        descriptionText.Text = $"{Local.Localize(MainAttribute.Title)} {current}{next}";
        diceRateText.Text = isMax ? Local.Format("최대 레벨 도달") : GetRateText();
        // Turns the cost into the held amount while keeping its icon: with a cost of 30 and 100
        // held, 70 is added to give 100.
        heldText.Text = ((ICurrencyItem)Cost.Add(game.GetCurrencyCount(Cost.Key) - Cost.Count)).GetCountTextWithIcon();

        levelUpButtonText.Text = isMax ? "MAX" : Local.Format("강화");
        levelUpCostText.Text = Cost.GetCountTextWithIcon();
        levelUpCostText.SetActive(!isMax);
        // A chain keeps the button disabled even when the next attempt can be paid.
        levelUpButton.Interactable = CanLevelUp && !isAutoLeveling;
        autoToggle.SetActive(!isMax);
        hintText.SetActive(!isMax);
        progressBar.SetActive(!isMax);
    }

    void UpdateLevelSlots()
    {
        foreach (var (index, slot) in levelSlots.Index())
        {
            slot.SetActive(index < Item.MaxLevel);
            // At level 3 of 5, pips 0 to 2 are reached, 3 is next, 4 is unreached and the rest are
            // hidden.
            slot.Color =
                index < Item.Level ? ReachedColor
                : index == Item.Level ? NextColor
                : UnreachedColor;
            // The next level's pip is only an outline, so that a +0 item does not seem to hold a level already.
            slot.Sprite = Glyphs.Get(index == Item.Level ? Glyph.StarOutline : Glyph.Star);
        }
    }

    string GetRateText()
    {
        var rate = Item.GetLevelUpSuccessRate();
        var text = Local.Format("성공 확률 {0}", $"{rate:P1}");
        // The bonus line needs at least one recorded failure; without Info only the rate is shown.
        if (Item.Info is not { FailedCount: > 0 })
            return text;

        // The bonus is what the failures add to the base rate: 0.35 against 0.30 shows 5 percent.
        var bonus = Local.Format("(실패 보너스 +{0})", $"{rate - Item.GetLevelUpOriginRate():P1}");
        return $"{text}\n{bonus.AddSizeTag(FailureBonusSize)}";
    }
}
