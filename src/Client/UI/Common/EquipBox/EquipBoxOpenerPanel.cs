/*
 * Runs the opening of a box as a chain of animation events. Initialization asks the server to use
 * the box, OnOpened fills the slots and finds the best grade, and each finished shake either
 * raises the current grade and shakes again or bursts the box open. When the opening ends the
 * panel becomes idle, and then it either shows the close button or buys the same product and
 * starts over through ReInitialize. The flag isIdle and the close button's visibility guard this
 * cycle, so change them together.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.Common.EquipBox;

/// <summary>
/// Opens an equipment box: it shakes once for each grade up to the best one inside, and bursts open. A box from the
/// market can be bought again and again by itself.
/// </summary>
public sealed partial class EquipBoxOpenerPanel : ComponentView, IAnimationEventListener, IEscapable
{
    const string Shake = "Shake";
    const string Open = "Open";
    const string Idle = "Idle";
    const string ShakeCompleted = "ShakeCompleted";
    const string OpenCompleted = "OpenCompleted";
    const string AutoPurchase = "AutoPurchase";
    const float AnswerDelay = 0.5f;
    const float OpenDelay = 0.1f;
    const float OpenSoundDelay = 0.3f;
    const float PurchaseDelay = 0.5f;

    StateAnimator animator = null!;
    Label titleText = null!;
    Button closeButton = null!;
    Toggle autoPurchaseToggle = null!;
    SceneObject autoView = null!;
    SceneObject lootRow = null!;
    Image boxImage = null!;
    Image glowImage = null!;
    ShinyEquipView[] shinyEquipViews = [];
    ParticleEmitter[] particleSystems = [];
    CustomItemCode equipBoxCode;
    MarketProductBase? marketProductBase;
    Action? closedAction;
    /// <summary>
    /// The best grade among the loot shown, and never below the lowest grade of the box.
    /// </summary>
    EquipGrade maxEquipGrade;
    /// <summary>
    /// The grade of the present shake; it climbs to maxEquipGrade one step at a time and also sets
    /// the colour of the glow.
    /// </summary>
    EquipGrade currentEquipGrade;

    /// <summary>The box lies open, and no purchase is under way.</summary>
    bool isIdle;

    /// <param name="marketProductBase">The product that sells the box; null for a box that the player owns.</param>
    public static EquipBoxOpenerPanel Push(
        SceneObject parent,
        CustomItemCode equipBoxCode,
        MarketProductBase? marketProductBase,
        Action? closedAction
    ) =>
        ViewStacker.PushView<EquipBoxOpenerPanel>(
            parent,
            view =>
                (view.equipBoxCode, view.marketProductBase, view.closedAction) = (
                    equipBoxCode,
                    marketProductBase,
                    closedAction
                )
        );

    /// <summary>Opens the next box.</summary>
    public void ReInitialize() => Reinitialize(() => autoPurchaseToggle.Interactable = true);

    /// <summary>
    /// False for a box without a product, whatever the switch says, so callers may use
    /// marketProductBase once this is true.
    /// </summary>
    public bool IsCanAutoPurchase() =>
        autoPurchaseToggle.IsOn
        && marketProductBase is not null
        && Client.Game.IsEnoughCurrency(marketProductBase.CostItem);

    public void OnAnimationEvent(string message)
    {
        switch (message)
        {
            // If the best grade is two steps above the lowest, this case runs twice and the box
            // shakes three times in all.
            case ShakeCompleted when currentEquipGrade < maxEquipGrade:
                currentEquipGrade++;
                StartShake(isReplay: true);
                break;
            case ShakeCompleted:
                // Both delays count from the end of the last shake, so the sound follows the burst
                // by 0.2.
                this.RunAfter(OpenDelay, BurstOpen);
                this.RunAfter(OpenSoundDelay, () => Client.Audio.PlaySound(UISound.TreasureBoxOpeningSE));
                break;
            case OpenCompleted:
                isIdle = true;
                // The button stays hidden when a purchase is about to follow, so that the panel
                // cannot be closed in between.
                closeButton.SetActive(!IsCanAutoPurchase());
                break;
            case AutoPurchase:
                OnAutoPurchaseChanged();
                break;
        }
    }

    public void Escape()
    {
        // The back key works only while the close button is shown, so it cannot close the panel
        // during an opening or a purchase.
        if (!closeButton.Object.IsActive)
            return;

        Client.Audio.PlaySound(UISound.CloseSE);
        ViewStacker.PopView(this);
        closedAction?.Invoke();
    }

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        autoPurchaseToggle.Changed.SetListener(_ => OnAutoPurchaseChanged());
    }

    protected override void OnInitializeView()
    {
        isIdle = false;
        // Both grades start equal, so a box with nothing better inside, or with nothing at all,
        // shakes once.
        maxEquipGrade = currentEquipGrade = GetLowestGrade(equipBoxCode);
        titleText.Text = equipBoxCode.LocalizeTitle();
        closeButton.SetActive(false);
        // A box without a product has no automatic purchase, and neither has one paid for with an
        // ads coupon.
        autoView.SetActive(marketProductBase is { CostItem: not AdsCoupon });
        ShowBox(isOpen: false);
        SetParticleColor(isReplay: false);
        // The request is made as soon as this line runs; OnOpened handles its answer.
        this.RunWithDelay(AnswerDelay, Client.GameHub.UseCustomItem(equipBoxCode), OnOpened);
    }

    /// <summary>
    /// The grade of the first shake. A new kind of box needs a case here, or initialization throws
    /// before the box is used.
    /// </summary>
    static EquipGrade GetLowestGrade(CustomItemCode boxCode) =>
        boxCode switch
        {
            CustomItemCode.UncommonEquipBox => EquipGrade.Uncommon,
            CustomItemCode.ArmorEquipBox or CustomItemCode.WeaponEquipBox => EquipGrade.Rare,
            _ => throw new ArgumentOutOfRangeException(nameof(boxCode), boxCode, null),
        };

    static int GetShakeIndex(EquipGrade grade) => grade - EquipGrade.Common;

    /// <summary>
    /// A null bundle counts as no loot. Only ObjectSet payloads that carry equipment are taken, in
    /// the order they arrive.
    /// </summary>
    void OnOpened(PayloadBundle? bundle)
    {
        var equips = (bundle?.Payloads ?? [])
            .Where(payload => payload.GetCommand() == Payload.Command.ObjectSet)
            .Select(payload => (payload.Data as ItemInfo)?.Item)
            .OfType<Equip>()
            .ToList();
        // The loop goes over the slots, not the loot: with 2 pieces the third slot is hidden, and
        // a fourth piece would be neither shown nor counted toward the best grade.
        foreach (var (index, slot) in shinyEquipViews.Index())
        {
            slot.SetActive(index < equips.Count);
            if (index >= equips.Count)
                continue;

            maxEquipGrade = equips[index].Grade > maxEquipGrade ? equips[index].Grade : maxEquipGrade;
            Client.Instance.LogEventWithEquip("BoxEquip", equips[index]);
            slot.ReInitialize(equips[index]);
        }

        // A box that would not open must not be followed by another purchase.
        if (equips.Count == 0)
            autoPurchaseToggle.IsOn = false;
        Client.Audio.PlaySound(UISound.TreasureBoxShakeSE);
        StartShake(isReplay: false);
    }

    void StartShake(bool isReplay)
    {
        SetParticleColor(isReplay);
        animator.SetInt(Shake, GetShakeIndex(currentEquipGrade));
    }

    void SetParticleColor(bool isReplay)
    {
        glowImage.Color = currentEquipGrade.GetDisplayColor();
        foreach (var particles in particleSystems)
        {
            // The colour is set on each call, but the particles are started only on a replay, so
            // the first shake goes without a new burst.
            particles.ColorOverLife = particles.ColorOverLife.WithColors(glowImage.Color);
            if (isReplay)
                particles.Play();
        }
    }

    void BurstOpen()
    {
        // The loot row has to be shown before the beams are dropped into its slots.
        ShowBox(isOpen: true);
        SetParticleColor(isReplay: true);
        foreach (var slot in shinyEquipViews.Where(slot => slot.Object.IsActive))
            slot.Dropped();
        // No shake state is registered for -1, so the last shake is not asked for again while the
        // box opens.
        animator.SetInt(Shake, -1);
        animator.SetTrigger(Open);
    }

    void ShowBox(bool isOpen)
    {
        boxImage.Sprite = BoxStage.GetSprite(equipBoxCode, isOpen);
        lootRow.SetActive(isOpen);
    }

    /// <summary>
    /// Called both when the player turns the switch and when an opening ends. While the box is
    /// still busy it only keeps the close button hidden; the end of the opening then reads the
    /// switch again.
    /// </summary>
    void OnAutoPurchaseChanged()
    {
        if (isIdle && IsCanAutoPurchase())
            BuyMarketProduct(marketProductBase!.Code);
        else
            closeButton.SetActive(isIdle);
    }

    void BuyMarketProduct(MarketProductCode code)
    {
        // Clearing isIdle first keeps a second purchase from starting during the delay or the
        // request.
        isIdle = autoPurchaseToggle.Interactable = false;
        closeButton.SetActive(false);
        this.RunAfter(
            PurchaseDelay,
            () =>
            {
                // The switch is read again after the delay; if it is off by then, nothing is
                // bought and the panel returns to its idle state.
                if (autoPurchaseToggle.IsOn)
                {
                    animator.SetTrigger(Idle);
                    this.Run(Client.GameHub.BuyMarketProduct(code), ReInitialize);
                    return;
                }

                isIdle = autoPurchaseToggle.Interactable = true;
                closeButton.SetActive(true);
            }
        );
    }
}
