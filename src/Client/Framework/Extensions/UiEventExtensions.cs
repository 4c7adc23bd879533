using Vantrel.Engine.UI;

namespace Vantrel.Framework.Extensions;

/// <summary>How screens listen to controls. Listeners that a template has bound always stay.</summary>
public static class UiEventExtensions
{
    /// <summary>Makes the action the only listener; null leaves none.</summary>
    public static void SetListener(this UiEvent uiEvent, Action? action) => Replace(uiEvent, action);

    /// <inheritdoc cref="SetListener(UiEvent, Action?)"/>
    public static void SetListener<T>(this UiEvent<T> uiEvent, Action<T>? action) => Replace(uiEvent, action);

    /// <summary>Adds or removes one listener.</summary>
    public static void SetListener(this UiEvent uiEvent, bool active, Action action) => Switch(uiEvent, active, action);

    /// <inheritdoc cref="SetListener(UiEvent, bool, Action)"/>
    public static void SetListener<T>(this UiEvent<T> uiEvent, bool active, Action<T> action) =>
        Switch(uiEvent, active, action);

    static void Replace<T>(UiEventBase<T> uiEvent, T? listener)
        where T : Delegate
    {
        uiEvent.Clear();
        if (listener is not null)
            uiEvent.Add(listener);
    }

    static void Switch<T>(UiEventBase<T> uiEvent, bool active, T listener)
        where T : Delegate
    {
        if (active)
            uiEvent.Add(listener);
        else
            uiEvent.Remove(listener);
    }
}
