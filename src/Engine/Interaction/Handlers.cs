/*
 * Walks from an object up through its parents to the first with an active, enabled component of
 * the wanted interface, and calls those components.
 */
namespace Vantrel.Engine.Interaction;

/// <summary>Finds who handles an event, and calls them.</summary>
static class Handlers
{
    public static SceneObject? Nearest<T>(SceneObject? from, Func<T, bool>? accepts = null)
        where T : class
    {
        for (var target = from; target is not null; target = target.Parent)
        {
            // When all handlers here refuse, the search goes on to the parent.
            if (On<T>(target).Any(handler => accepts?.Invoke(handler) ?? true))
                return target;
        }
        return null;
    }

    public static void Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        if (target is null)
            return;
        // Copied first, so a handler may change the components during the loop.
        foreach (var handler in On<T>(target).ToArray())
            EngineLog.Guard(handler, call);
    }

    static IEnumerable<T> On<T>(SceneObject target) =>
        target.Components.Where(component => component.IsActiveAndEnabled).OfType<T>();
}
