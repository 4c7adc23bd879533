using Vantrel.Model.Item;

namespace Vantrel.Model.Decisions;

/// <summary>A hero used an item.</summary>
public sealed record UseTick(int Tick, string HeroCode, IItem Item) : IBattleTick
{
    public IBattleTick Copy() => this with { Item = Item.Copy() };
}
