/*
 * Shows one attribute in whichever layout was built; the caller passes the value as finished text,
 * because its form depends on the attribute.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews;

/// <summary>One combat attribute: icon, name and value.</summary>
public sealed partial class HeroAttributeRow : Component
{
    Image icon = null!;
    Label titleText = null!;
    Label valueText = null!;

    public void Show(EquipAttributeBase attribute, string value)
    {
        Object.Name = attribute.AttributeType;
        icon.Sprite = attribute.GetSprite();
        titleText.Text = Local.Localize(attribute.Title);
        valueText.Text = value;
    }
}
