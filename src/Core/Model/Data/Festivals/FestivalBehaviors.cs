using Vantrel.Common.Reflection;

namespace Vantrel.Model.Data.Festivals;

/// <summary>
/// The behaviour of each kind of festival, found by its mark. A behaviour that needs its festival to start takes it in
/// its constructor; the others are made empty.
/// </summary>
public static class FestivalBehaviors
{
    private static readonly IReadOnlyDictionary<FestivalType, Type> Marked = MarkedClasses.Of<
        FestivalAttribute,
        FestivalType
    >(typeof(FestivalBehaviors).Assembly);

    public static IReadOnlyDictionary<FestivalType, Type> Types => Marked;

    /// <summary>A new behaviour for the festival; a kind that no behaviour marks is out of range.</summary>
    public static IFestivalBehavior Create(FestivalData festival)
    {
        if (!Marked.TryGetValue(festival.FestivalType, out var type))
        {
            throw new ArgumentOutOfRangeException(nameof(festival), festival.FestivalType, null);
        }

        var behavior = type.GetConstructor([typeof(FestivalData)]) is { } fromFestival
            ? fromFestival.Invoke([festival])
            : Activator.CreateInstance(type);
        return (IFestivalBehavior)behavior!;
    }
}
