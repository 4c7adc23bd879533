using System.Reflection;
using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Registries;

namespace Vantrel.UI.Festivals;

/// <summary>Pushes the panel that a festival's kind has marked, and tells what its mark says of the festival.</summary>
public static class FestivalFactory
{
    static readonly KindRegistry Panels = KindRegistry.Of<FestivalPanelAttribute>(
        typeof(FestivalFactory).Assembly,
        typeof(IFestivalView),
        typeof(SceneObject)
    );

    static readonly KindRegistry Alerts = KindRegistry.Of<ShowsFestivalAlertAttribute>(
        typeof(FestivalFactory).Assembly,
        typeof(bool),
        typeof(FestivalData)
    );

    public static KindRegistry Registry => Panels;

    public static KindRegistry AlertRegistry => Alerts;

    public static IReadOnlyCollection<FestivalType> Types => [.. Panels.Registered.Keys.OfType<FestivalType>()];

    /// <returns>Null for a kind that no panel shows.</returns>
    public static IFestivalView? Push(FestivalData festivalData, SceneObject parent) =>
        Panels.Named(festivalData.FestivalType) is { } push
            ? (IFestivalView)push.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [festivalData, parent], null)!
            : null;

    /// <summary>Whether the festival's behaviour has something to claim or to spend points on; false for none.</summary>
    public static bool HasAlert(FestivalData festival) =>
        festival.FestivalBehavior is { } behavior
        && Alerts.TryShow(behavior, [festival], out var alert)
        && (bool)alert!;

    /// <returns>Null for a kind that no panel shows.</returns>
    public static FestivalPanelAttribute? LookOf(FestivalType type) => Panels.MarkOf<FestivalPanelAttribute>(type);
}
