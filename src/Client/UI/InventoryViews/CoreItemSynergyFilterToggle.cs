/*
 * Adapts the general picture toggle to synergies by passing it the key, a picture from the synergy
 * atlas and an action that writes the key into the filter's Synergy.
 */
using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.InventoryViews;

/// <summary>Chooses the cores of one synergy.</summary>
public sealed class CoreItemSynergyFilterToggle : PictureFilterToggle
{
    public void Initialize(string synergyType, CoreItemFilter itemFilter, Action<bool>? onValueChanged)
    {
        // The choice of all has no sprite in the atlas lookup, so it passes null and the flag
        // instead.
        var isAll = synergyType == CoreItemFilter.AllSynergies;
        Initialize(
            synergyType,
            isAll,
            isAll ? null : Assets.GetSprite(PreloadAtlas.Synergy, synergyType),
            () => itemFilter.Synergy = synergyType,
            onValueChanged
        );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreItemSynergyFilterToggle view) =>
        FilterKit.PictureToggle(out view.icon, out view.allTypeText);
}
