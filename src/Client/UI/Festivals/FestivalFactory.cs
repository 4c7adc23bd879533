using System.Reflection;
using Vantrel.Model.Data.Festivals;

namespace Vantrel.UI.Festivals;

/// <summary>Pushes the panel that a festival's kind has marked.</summary>
public static class FestivalFactory
{
    static readonly Dictionary<FestivalType, Func<FestivalData, SceneObject, IFestivalView>> Panels = FindPanels();

    public static IReadOnlyCollection<FestivalType> Types => Panels.Keys;

    /// <returns>Null for a kind that no panel shows.</returns>
    public static IFestivalView? Push(FestivalData festivalData, SceneObject parent) =>
        Panels.TryGetValue(festivalData.FestivalType, out var push) ? push(festivalData, parent) : null;

    static Dictionary<FestivalType, Func<FestivalData, SceneObject, IFestivalView>> FindPanels()
    {
        var panels = new Dictionary<FestivalType, Func<FestivalData, SceneObject, IFestivalView>>();
        var marked =
            from type in typeof(FestivalFactory).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            let mark = method.GetCustomAttribute<FestivalPanelAttribute>()
            where mark is not null
            select (mark.Type, method);
        foreach (var (kind, method) in marked)
        {
            if (panels.ContainsKey(kind))
                throw new InvalidOperationException($"[FestivalFactory] Two panels show {kind}");
            panels[kind] = method.CreateDelegate<Func<FestivalData, SceneObject, IFestivalView>>();
        }
        return panels;
    }
}
