using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>One step of a scripted room event. The steps that name it as parent are its choices.</summary>
public interface IDecisionBase : IKey
{
    string ParentCode { get; }
    string Code { get; }
    string Title { get; }
    ICurrencyItem? CostItem { get; set; }

    /// <summary>Whether the step can open the event of such a room.</summary>
    bool IsRoot(int act, RoomHiddenType type);
}
