using Vantrel.Common.Extension;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Common;

/// <summary>A field for names: letters and symbols only, and wide characters count twice toward the limit.</summary>
public sealed class CharacterLimitInputField : InputField
{
    const char Refused = '\0';

    public CharacterLimitInputField() => Validator = ValidateInput;

    // The width is taken before the character is added, so the last one may go a little over.
    char ValidateInput(char character) =>
        character == '\n' || !character.ToString().IsLangOrSymbol() || Text.GetWidth() > CharacterLimit
            ? Refused
            : character;
}
