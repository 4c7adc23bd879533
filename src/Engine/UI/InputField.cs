using System.Globalization;
using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.UI;

/// <summary>Text that the player types. It is always shown literally.</summary>
public class InputField : Control, IClickHandler, ITextHandler
{
    string text = "";
    string composition = "";
    int caret;

    /// <summary>Raised for every change, from code too.</summary>
    public UiEvent<string> Changed { get; } = new();

    /// <summary>Raised by Enter in a field of one line.</summary>
    public UiEvent<string> Submitted { get; } = new();

    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters that may be typed; zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Gives the character to insert for a typed one, or '\0' to refuse it.</summary>
    public Func<char, char>? Validator { get; set; }

    public bool IsMultiline { get; set; }

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => text;
        set => Edit(value ?? "", value?.Length ?? 0);
    }

    public void SetSilently(string value)
    {
        (text, caret) = (value, value.Length);
        Show();
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void Activate()
    {
        Input.Select(Object);
        BeginEditing();
    }

    public void Deactivate()
    {
        if (Input.Selected == Object)
            Input.Select(null);
    }

    public override void OnSelected() => BeginEditing();

    public override void OnDeselected() => EndEditing();

    public virtual void OnClick(PointerEvent pointer)
    {
        BeginEditing();
        if (!IsEditing || Label is null || composition.Length > 0)
            return;
        caret = Label.IndexAt(pointer.Position);
        Show();
    }

    public void OnText(string typed)
    {
        var before = text;
        composition = "";
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Admit(rune.ToString()) is { } admitted)
                (text, caret) = (text.Insert(caret, admitted), caret + admitted.Length);
        }
        Show();
        if (text != before)
            Changed.Invoke(text);
    }

    public void OnComposition(string composed)
    {
        composition = composed;
        Show();
    }

    public void OnKey(InputKey key)
    {
        // While it composes, the keys that edit belong to the input method, and Escape gives up what it has.
        if (composition.Length > 0 && key != InputKey.Enter)
        {
            if (key == InputKey.Escape)
                OnComposition("");
            return;
        }

        switch (key)
        {
            case InputKey.Backspace:
                Edit(text[..PreviousStop()] + text[caret..], PreviousStop());
                break;
            case InputKey.Delete:
                Edit(text[..caret] + text[NextStop()..], caret);
                break;
            case InputKey.Left or InputKey.Right:
                Edit(text, key == InputKey.Left ? PreviousStop() : NextStop());
                break;
            case InputKey.Home or InputKey.End:
                Edit(text, key == InputKey.Home ? 0 : text.Length);
                break;
            case InputKey.Enter when IsMultiline:
                OnText(composition + "\n");
                break;
            case InputKey.Enter:
                Deactivate();
                Submitted.Invoke(text);
                break;
            case InputKey.Escape:
                Deactivate();
                break;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEditing();
    }

    void BeginEditing()
    {
        IsEditing = IsInteractable;
        Show();
    }

    void EndEditing()
    {
        if (!IsEditing)
            return;
        IsEditing = false;
        // The last syllable of a Korean word is still being composed when the player goes on to a button.
        OnText(composition);
    }

    string? Admit(string character)
    {
        if (char.IsControl(character[0]) && !(IsMultiline && character == "\n"))
            return null;
        if (CharacterLimit > 0 && text.Length + character.Length > CharacterLimit)
            return null;

        var validated = Validator is null ? character : string.Concat(character.Select(Validator));
        return validated.Contains('\0') ? null : validated;
    }

    int PreviousStop() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    int NextStop() => caret + StringInfo.GetNextTextElementLength(text, caret);

    void Edit(string newText, int newCaret)
    {
        var hasChanged = text != newText;
        (text, caret) = (newText, newCaret);
        Show();
        if (hasChanged)
            Changed.Invoke(text);
    }

    void Show()
    {
        var shown = text.Insert(caret, composition);
        Placeholder?.SetActive(shown.Length == 0);
        var composed = caret..(caret + composition.Length);
        Label?.ShowEditable(shown, IsEditing ? caret + composition.Length : null, IsMultiline, composed);
    }
}
