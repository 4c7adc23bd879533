/*
 * Lets the player pick a language and reports it to whoever opened the panel; it does not change
 * the language itself. Push stores the choices in the view, OnInitializeView makes a
 * LanguageButton for each, and a tap comes back through Choose.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.SettingViews;

/// <summary>A list of languages with the current one marked. It closes when another is chosen.</summary>
public sealed partial class LanguagePanel : ComponentView, IEscapable
{
    SceneObject content = null!;
    Label noteText = null!;
    Button closeButton = null!;
    string note = "";
    Action<SystemLanguage>? changedAction;
    SystemLanguage[] supportLanguages = [];
    SystemLanguage selectedLanguage;

    public static LanguagePanel Push(
        SceneObject parent,
        IEnumerable<string> supportCodes,
        string selectedCode,
        Action<SystemLanguage>? changedAction,
        string note = ""
    ) =>
        ViewStacker.PushView<LanguagePanel>(
            parent,
            view =>
            {
                // Turned from a code into a language like the list below, because OnInitializeView
                // compares the two to find the button to mark.
                view.selectedLanguage = Local.GetSystemLanguageFromCode(selectedCode);
                view.supportLanguages = [.. supportCodes.Select(Local.GetSystemLanguageFromCode)];
                view.changedAction = changedAction;
                view.note = note;
            }
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        noteText.Text = note;
        noteText.Object.SetActive(note.Length > 0);
        // Buttons from an earlier run are released first; otherwise the list would be repeated.
        Assets.ReleaseChildren(content);
        foreach (var language in supportLanguages)
            LanguageButton.Create(language, content, language == selectedLanguage, Choose);
    }

    void Choose(SystemLanguage language)
    {
        // The callback comes first, so it runs while this panel is still open.
        changedAction?.Invoke(language);
        ViewStacker.PopView(this);
    }
}
