using Vantrel.Model.Item;

namespace Vantrel.Framework.Views;

/// <summary>Knows where on the screen gained items are kept.</summary>
public interface IPocketPosition
{
    /// <summary>The world position that a gained item flies to.</summary>
    Vector2 GetItemPocketPosition(IItem item);
}
