using System.Runtime.CompilerServices;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>Adjusts an object inside a template. Every method gives the object back, so that they chain.</summary>
public static partial class UiModifiers
{
    /// <summary>Keeps the object in a field, and names it after that field.</summary>
    public static SceneObject Into(
        this SceneObject target,
        out SceneObject field,
        [CallerArgumentExpression(nameof(field))] string fieldName = ""
    ) => field = target.NamedAfter(fieldName);

    /// <summary>Keeps the first component of the field's type, from the object or from below it.</summary>
    public static SceneObject Into<T>(
        this SceneObject target,
        out T field,
        [CallerArgumentExpression(nameof(field))] string fieldName = ""
    )
        where T : Component
    {
        field = target.Require<T>();
        field.Object.NamedAfter(fieldName);
        return target;
    }

    /// <summary>Keeps every component of a type, from the object and from below it.</summary>
    public static SceneObject IntoAll<T>(this SceneObject target, out T[] field)
        where T : Component
    {
        field = [.. target.FindAll<T>(includeInactive: true)];
        return target;
    }

    public static SceneObject With(this SceneObject target, Component component) => target.Add(component).Object;

    public static SceneObject With<T>(this SceneObject target)
        where T : Component, new() => target.With(new T());

    /// <summary>Sets up the first component of a type, on the object or below it.</summary>
    public static SceneObject Set<T>(this SceneObject target, Action<T> setUp)
        where T : class
    {
        setUp(target.Require<T>());
        return target;
    }

    /// <summary>Adds children after those that the object has.</summary>
    public static SceneObject Holding(this SceneObject target, params IEnumerable<SceneObject?> children)
    {
        foreach (var child in children)
            child?.SetParent(target);
        return target;
    }

    public static SceneObject Named(this SceneObject target, string name) => target.Edit(it => it.Name = name);

    public static SceneObject Tagged(this SceneObject target, string tag) => target.Edit(it => it.Tag = tag);

    /// <summary>Starts switched off.</summary>
    public static SceneObject Hidden(this SceneObject target) => target.Edit(it => it.SetActive(false));

    public static SceneObject Touchable(this SceneObject target) => target.Edit(it => it.CatchesHits = true);

    /// <summary>Lets the pointer through the object and all that it holds.</summary>
    public static SceneObject Untouchable(this SceneObject target) => target.Edit(it => it.IgnoresHits = true);

    public static SceneObject Clip(this SceneObject target, float radius = 0) =>
        target.Edit(it => (it.ClipsChildren, it.ClipRadius) = (true, radius));

    public static SceneObject Faded(this SceneObject target, float opacity) => target.Edit(it => it.Opacity = opacity);

    public static SceneObject Scaled(this SceneObject target, float scale) =>
        target.Edit(it => it.Scale = new Vector2(scale));

    public static SceneObject Rotated(this SceneObject target, float degrees) =>
        target.Edit(it => it.Rotation = degrees);

    /// <summary>Sets the colour of the first text or picture.</summary>
    public static SceneObject Colored(this SceneObject target, Color color) =>
        target.Set<Renderer>(renderer => renderer.Color = color);

    /// <summary>Puts a picture behind what the object shows.</summary>
    public static SceneObject Background(this SceneObject target, Sprite? sprite, ImageFit fit = ImageFit.Stretch) =>
        target.Insert(0, new Image { Sprite = sprite, Fit = fit }).Object;

    public static SceneObject Background(this SceneObject target, Color color, float radius = 0) =>
        target
            .Insert(
                0,
                new Image
                {
                    IsSolid = true,
                    Color = color,
                    CornerRadius = radius,
                }
            )
            .Object;

    /// <summary>Makes the whole object a button. One of a special kind takes the place of the one it had.</summary>
    public static SceneObject AsButton(this SceneObject target, Button? button = null)
    {
        if (button is not null && target.Get<Button>() is { } replaced)
            target.DestroyNow(replaced);
        return target.Get<Button>() is null ? target.Touchable().With(button ?? new Button()) : target;
    }

    /// <summary>Binds an action to the first button, for good.</summary>
    public static SceneObject WhenClicked(this SceneObject target, Action action) =>
        target.Set<Button>(button => button.Clicked.Bind(action));

    public static SceneObject AsToggle(this SceneObject target) => target.Touchable().With<Toggle>();

    /// <summary>Puts every toggle below the object into one group.</summary>
    public static SceneObject AsToggleGroup(this SceneObject target, bool allowsAllOff = false)
    {
        var group = target.Add(new ToggleGroup { AllowsAllOff = allowsAllOff });
        foreach (var toggle in target.FindAll<Toggle>(includeInactive: true))
            toggle.Group ??= group;
        return target;
    }

    /// <summary>Makes the object a canvas of its own that covers the screen.</summary>
    public static SceneObject AsCanvas(this SceneObject target, SortingLayer layer = SortingLayer.UI, int order = 0) =>
        target.With(new Canvas { SortingLayer = layer, SortingOrder = order });

    /// <summary>Keeps the text on one line, where it shrinks to fit.</summary>
    public static SceneObject OneLine(this SceneObject target) => target.Set<Label>(label => label.Wraps = false);

    /// <summary>Cuts a text that is too long, and does not shrink it.</summary>
    public static SceneObject Ellipsis(this SceneObject target) =>
        target.Set<Label>(label => (label.Overflow, label.MinScale) = (TextOverflow.Ellipsis, 1));

    /// <summary>Shows tags as they are written, for text that players wrote.</summary>
    public static SceneObject Literal(this SceneObject target) => target.Set<Label>(label => label.IsRich = false);

    static SceneObject Edit(this SceneObject target, Action<SceneObject> edit)
    {
        edit(target);
        return target;
    }

    static T Require<T>(this SceneObject target)
        where T : class =>
        target.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{target.Name}' holds no {typeof(T).Name}.");

    /// <summary>The first name given holds, so that a control is not renamed after its picture.</summary>
    static SceneObject NamedAfter(this SceneObject target, string expression) =>
        target.Name is [var first, ..] && char.IsLower(first)
            ? target
            : target.Named(expression[(expression.AsSpan().LastIndexOfAny('.', ' ') + 1)..]);
}
