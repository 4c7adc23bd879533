using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.InventoryViews;

/// <summary>
/// Chooses one kind for a filter by its picture, or all kinds by a word. In a group the toggle that goes on reports
/// last, and so wins.
/// </summary>
public abstract class PictureFilterToggle : Component
{
    private protected Image icon = null!;
    private protected SceneObject allTypeText = null!;

    public Toggle Toggle => Object.Get<Toggle>()!;

    /// <param name="choose">Puts this toggle's kind into the filter.</param>
    private protected void Initialize(
        string kind,
        bool isAll,
        Sprite? picture,
        Action choose,
        Action<bool>? onValueChanged
    )
    {
        Object.Name = $"{kind}Toggle";
        allTypeText.SetActive(isAll);
        icon.SetActive(!isAll);
        icon.Sprite = picture;
        Toggle.Changed.SetListener(isOn =>
        {
            choose();
            onValueChanged?.Invoke(isOn);
        });
    }
}
