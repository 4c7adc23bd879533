using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>A step that lays out offers when it is reached.</summary>
public abstract class StoreDecision<T> : LinearDecision<T>
    where T : StoreDecision<T>
{
    /// <summary>The chance that an offer is paid for by watching an advertisement.</summary>
    protected const float AdOfferChance = 0.3f;

    protected StoreDecision(IDecision? nextDecision)
        : base(nextDecision) => StoreProducts = [];

    public ListPayloader<StoreProduct> StoreProducts
    {
        get => GetProperty<ListPayloader<StoreProduct>>();
        protected set => SetProperty(value);
    }

    protected override void TakeStateOf(T source)
    {
        base.TakeStateOf(source);
        StoreProducts = new(source.StoreProducts.Select(product => product.Copy()));
    }

    public override void Init(Room room)
    {
        base.Init(room);
        StoreProducts.Replace(CreateProducts(room));
    }

    protected abstract IEnumerable<StoreProduct> CreateProducts(Room room);
}
