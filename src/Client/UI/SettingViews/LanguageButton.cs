/*
 * Shows one language as a button and passes a tap on it to the given callback. Create stores its
 * arguments in the view through the setup function, and OnInitializeView then takes the face, the
 * name and the handler from them, so they have to be in place before it runs.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.SettingViews;

/// <summary>One language, named in its own script. The current one does not answer a tap.</summary>
public sealed partial class LanguageButton : ComponentView
{
    Button languageButton = null!;
    Label languageText = null!;
    bool isSelected;
    SystemLanguage systemLanguage;
    Action<SystemLanguage>? selectedAction;

    public static LanguageButton Create(
        SystemLanguage systemLanguage,
        SceneObject parent,
        bool isSelected,
        Action<SystemLanguage>? selectedAction
    ) =>
        CreateView<LanguageButton>(
            TemplatePath.UI,
            parent,
            view =>
                (view.systemLanguage, view.isSelected, view.selectedAction) = (
                    systemLanguage,
                    isSelected,
                    selectedAction
                )
        );

    protected override void OnInitializeView()
    {
        languageButton.Image!.Sprite = Face(isSelected);
        languageText.Text = Local.GetNativeLanguageNameFromSystemLanguage(systemLanguage);
        // The selected language gets no handler, so choosing it again cannot start a change. A
        // missing callback makes a tap do nothing.
        languageButton.Clicked.SetListener(isSelected ? null : () => selectedAction?.Invoke(systemLanguage));
    }
}
