namespace Vantrel.Framework.Views;

/// <summary>A view that hears the back key while it is the topmost one that does.</summary>
public interface IEscapable
{
    void Escape();
}
