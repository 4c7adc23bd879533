using Vantrel.Common.Reflection;

namespace Vantrel.Model.Data.Festivals;

/// <summary>Marks the behaviour that runs the rules of the festivals it names.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FestivalAttribute(params FestivalType[] types) : Attribute, IKindMark<FestivalType>
{
    public IEnumerable<FestivalType> Kinds { get; } = types;
}
