using Vantrel.Engine.Interaction;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Common;

/// <summary>Removes its object, a small popup, as soon as the pointer is pressed outside it, or on the back key.</summary>
public sealed class OutsidePressCloser : Component, IEscapable
{
    public void Escape() => Assets.ReleaseInstance(Object);

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && !Object.ContainsScreenPoint(Input.PointerPosition))
            Escape();
    }
}
