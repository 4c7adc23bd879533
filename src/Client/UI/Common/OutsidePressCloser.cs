namespace Vantrel.UI.Common;

/// <summary>Removes its object, a small popup, as soon as the pointer is pressed outside it.</summary>
public sealed class OutsidePressCloser : Component
{
    protected override void OnFrame()
    {
        if (Input.PointerWentDown && !Object.ContainsScreenPoint(Input.PointerPosition))
            Assets.ReleaseInstance(Object);
    }
}
