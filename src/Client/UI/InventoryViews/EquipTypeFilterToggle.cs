namespace Vantrel.UI.InventoryViews;

/// <summary>Chooses one type of equipment. In a group the toggle that goes on reports last, and so wins.</summary>
public sealed class EquipTypeFilterToggle : Component
{
    Image icon = null!;
    SceneObject allTypeText = null!;

    public Toggle Toggle => Object.Get<Toggle>()!;

    public void Initialize(EquipType type, ItemFilter itemFilter, Action<bool>? onValueChanged)
    {
        Object.Name = $"{type}Toggle";
        allTypeText.SetActive(type == EquipType.All);
        icon.SetActive(type != EquipType.All);
        icon.Sprite = EquipHelper.GetSprite(type);
        Toggle.Changed.SetListener(isOn =>
        {
            itemFilter.EquipTypes = type;
            onValueChanged?.Invoke(isOn);
        });
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipTypeFilterToggle view) =>
        FilterKit.PictureToggle(out view.icon, out view.allTypeText);
}
