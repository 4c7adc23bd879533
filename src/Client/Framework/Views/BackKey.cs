namespace Vantrel.Framework.Views;

/// <summary>Takes the back key, while its object is shown, for a part of a screen that is no view of its own.</summary>
public sealed class BackKey(Action goBack) : Component, IEscapable
{
    public void Escape() => goBack();
}
