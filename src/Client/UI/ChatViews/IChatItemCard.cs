using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ChatViews;

/// <summary>The card of a chat line that shows a piece of equipment or a core.</summary>
public interface IChatItemCard
{
    void ReInitialize(Equip equip);

    void ReInitialize(Core core);
}
