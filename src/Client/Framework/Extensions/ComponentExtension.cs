using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Framework.Extensions;

/// <summary>Tests for references that may have outlived their objects.</summary>
public static class ComponentExtension
{
    public static bool IsDestroyed([NotNullWhen(false)] this SceneObject? target) =>
        target is not { IsDestroyed: false };

    public static bool IsDestroyed([NotNullWhen(false)] this Component? component) =>
        component is not { IsDestroyed: false, Object.IsDestroyed: false };

    /// <summary>Missing, destroyed, or to be destroyed with an ancestor when this frame ends.</summary>
    public static bool IsDoomed([NotNullWhen(false)] this SceneObject? target) =>
        target is not { IsLeaving: false } || (target.Parent is { } parent && parent.IsDoomed());

    public static bool IsDoomed([NotNullWhen(false)] this Component? component) =>
        component is not { IsDestroyed: false } || component.Object.IsDoomed();
}
