namespace Vantrel.Engine.Interaction;

// An event goes to the nearest object, from the one that was hit upwards, that has an enabled handler of its
// kind; every such handler on that object gets it.

/// <summary>Hears the press, and the release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);

    /// <summary>The pointer has left the pressed object while still down.</summary>
    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Hears a press and a release on the same object, unless another object was dragged in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);

    /// <summary>False passes a drag that is about to begin on to the handlers above.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;
}

public interface IWheelHandler
{
    /// <summary>Positive notches scroll towards the start.</summary>
    void OnWheel(float notches);
}

/// <summary>A press selects the nearest object with this handler, and deselects the one before.</summary>
public interface ISelectHandler
{
    void OnSelected();

    void OnDeselected();
}

/// <summary>Takes the keyboard while its object is selected.</summary>
public interface ITextHandler
{
    bool IsEditing { get; }

    void OnText(string text);

    /// <summary>The text that an input method is still composing; empty when there is none.</summary>
    void OnComposition(string text);

    void OnKey(InputKey key);
}
