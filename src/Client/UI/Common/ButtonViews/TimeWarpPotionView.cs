/*
 * Finds the time-warp potion among the client's items and offers the switch only when there are
 * enough for one use. Initialization looks the potion up, activation ties listeners to it, and
 * each update derives count, cover and switch from the current number and the answer saved for the
 * mode.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>The switch that spends time-warp potions on the next run of a mode. The device remembers it for each mode.</summary>
public sealed partial class TimeWarpPotionView : ComponentView, IClickHandler
{
    Toggle toggle = null!;
    Label count = null!;
    SceneObject dim = null!;
    Potion? potion;
    DungeonType dungeonType;

    public bool IsOn => toggle.IsOn;

    /// <summary>
    /// A missing potion gives false, because a null count compares as false. If 3 were needed, 2
    /// would give false and 3 true.
    /// </summary>
    bool HasEnough => potion?.Count >= Game.ReservedPotionCount;

    public void ReInitialize(DungeonType dungeonType) => Reinitialize(() => this.dungeonType = dungeonType);

    public void OnClick(PointerEvent pointer)
    {
        if (potion is not null && HasEnough)
            ItemDetailViewFactory.CreateOnFullCoverPanel(potion, Object, ItemViewStyle.None);
    }

    /// <summary>
    /// The mode is read when the switch changes, not when the listener is set, so the answer is
    /// saved for the mode that ReInitialize set last.
    /// </summary>
    protected override void OnCreateView() => toggle.Changed.SetListener(isOn => dungeonType.SaveUsedPotion(isOn));

    protected override void OnInitializeView() =>
        potion = Client
            .Game.ItemInfos.Values.Select(info => info.Item)
            .OfType<Potion>()
            .FirstOrDefault(item => item.Code == Game.TimeWarpPotionCode);

    protected override void OnActiveView(bool active)
    {
        potion?.SetListener(this, active, _ => UpdateView());
        potion?.Info?.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        count.Text = (potion?.Count ?? 0).ToString();
        dim.SetActive(!HasEnough);
        toggle.IsOn = HasEnough && dungeonType.IsPreviousUsedPotion();
        toggle.Interactable = HasEnough;
    }
}
