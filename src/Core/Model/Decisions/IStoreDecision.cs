using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Decisions;

/// <summary>A step that offers products.</summary>
public interface IStoreDecision : IDecision
{
    /// <summary>The offers in display order; the player picks by index.</summary>
    ListPayloader<StoreProduct> StoreProducts { get; }
    bool IsRefreshed { get; }
}
