/*
 * Shows a synergy's icon and member count in its display colour. UpdateUI keeps the synergy, and
 * OnClick opens the detail popup for it beside this object.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Model.Battle;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews.Synergy;

/// <summary>A synergy's badge with the number of its members. A tap explains it.</summary>
public sealed partial class SynergyInfoCountView : Component, IClickHandler
{
    Image image = null!;
    Label count = null!;
    SynergyInfo? synergyInfo;

    public void UpdateUI(SynergyInfo synergyInfo)
    {
        this.synergyInfo = synergyInfo;
        image.Sprite = synergyInfo.GetSprite();
        count.Text = $"{synergyInfo.Count}";
        count.Color = synergyInfo.GetDisplayColor();
        // Derived from the count's colour, which therefore has to be set first.
        image.Color = count.Color.ToBadgeTint();
    }

    public void OnClick(PointerEvent pointer)
    {
        // A drag, or a tap before the first UpdateUI, opens nothing.
        if (!pointer.IsDragging && synergyInfo is not null)
            SynergyDetailView.Open(synergyInfo, Object);
    }
}
