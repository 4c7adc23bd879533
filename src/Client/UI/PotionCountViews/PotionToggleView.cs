using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.PotionCountViews;

/// <summary>One choice of the potion count panel, which is disabled while the player holds too few.</summary>
public sealed partial class PotionToggleView : ComponentView
{
    Toggle toggle = null!;
    Label countText = null!;
    Potion potion = null!;
    int count;
    int potionCount;
    Action<bool, int>? toggleAction;

    /// <param name="count">For each hero.</param>
    /// <param name="potionCount">For all of them together.</param>
    public void ReInitialize(int count, int potionCount, Potion potion, Action<bool, int>? toggleAction) =>
        Reinitialize(() =>
            (this.count, this.potionCount, this.potion, this.toggleAction) = (count, potionCount, potion, toggleAction)
        );

    public void Select() => toggle.IsOn = true;

    protected override void OnCreateView() => toggle.Changed.SetListener(isOn => toggleAction?.Invoke(isOn, count));

    protected override void OnInitializeView() => countText.Text = count.ToString();

    protected override void OnUpdateView() => toggle.Interactable = potion.Count >= potionCount;
}
