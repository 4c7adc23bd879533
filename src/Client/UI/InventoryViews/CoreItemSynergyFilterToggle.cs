namespace Vantrel.UI.InventoryViews;

/// <summary>Chooses the cores of one synergy. In a group the toggle that goes on reports last, and so wins.</summary>
public sealed class CoreItemSynergyFilterToggle : Component
{
    Image icon = null!;
    SceneObject allTypeText = null!;

    public Toggle Toggle => Object.Get<Toggle>()!;

    public void Initialize(string synergyType, CoreItemFilter itemFilter, Action<bool>? onValueChanged)
    {
        var isAll = synergyType == CoreItemFilter.AllSynergies;
        Object.Name = $"{synergyType}Toggle";
        allTypeText.SetActive(isAll);
        icon.SetActive(!isAll);
        icon.Sprite = isAll ? null : Assets.GetSprite(PreloadAtlas.Synergy, synergyType);
        Toggle.Changed.SetListener(isOn =>
        {
            itemFilter.Synergy = synergyType;
            onValueChanged?.Invoke(isOn);
        });
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreItemSynergyFilterToggle view) =>
        FilterKit.PictureToggle(out view.icon, out view.allTypeText);
}
