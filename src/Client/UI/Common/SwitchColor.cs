using Vantrel.Engine.Drawing;

namespace Vantrel.UI.Common;

/// <summary>Gives the picture or text on its object one of two colours.</summary>
public sealed class SwitchColor(Color normalColor, Color specialColor) : Component
{
    public void SwitchUIColor(bool isNormal) => Object.Get<Renderer>()?.Color = isNormal ? normalColor : specialColor;
}
