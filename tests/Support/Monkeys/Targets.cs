using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;

namespace Vantrel.Tests.Support.Monkeys;

/// <summary>What there is to touch on the screen.</summary>
static class Targets
{
    const int AimTries = 2;

    public static IEnumerable<SceneObject> Tappable() =>
        Having(part => part is IClickHandler or IPressHandler and not Control { IsInteractable: false });

    public static IEnumerable<SceneObject> Draggable() => Having(part => part is IDragHandler);

    /// <summary>The same for controls that do the same thing, such as the cells of one list.</summary>
    public static string Describe(SceneObject target)
    {
        var view = target.FindAbove<ComponentView>();
        var outerView = view?.Object.Parent?.FindAbove<ComponentView>();
        var caption = target.Get<Control>() is null ? null : target.Find<Label>()?.PlainText.Where(char.IsLetter);
        return $"{outerView?.GetType().Name}/{view?.GetType().Name}/{target.Name} {string.Concat(caption ?? [])}";
    }

    /// <summary>A point at which the target is on top, or null when it seems to be covered or out of sight.</summary>
    public static Vector2? Aim(SceneObject target, Random random)
    {
        var box = target.ScreenBox;
        for (var attempt = 0; attempt < AimTries; attempt++)
        {
            var point = box.Min + box.Size * new Vector2(random.NextSingle(), random.NextSingle());
            if (Input.HitTop(point)?.IsWithin(target) == true)
                return point;
        }
        return null;
    }

    /// <summary>
    /// Whether the object stands where a player can see it: not on a canvas that is switched off, as one that holds a
    /// screen built ahead of time is, being laid out but neither drawn nor hit.
    /// </summary>
    public static bool IsOnScreen(SceneObject target)
    {
        for (var above = target; above is not null; above = above.Parent)
            if (above.Get<Canvas>() is { Enabled: false })
                return false;
        return true;
    }

    static IEnumerable<SceneObject> Having(Func<Component, bool> isWanted) =>
        SceneTree
            .FindAll<Component>()
            .Where(part => isWanted(part) && part.IsActiveAndEnabled)
            .Select(part => part.Object)
            .Distinct()
            .Where(IsOnScreen);
}
