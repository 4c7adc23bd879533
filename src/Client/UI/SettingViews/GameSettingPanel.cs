/*
 * Runs the game tab: OnCreateView attaches the handlers and prepares the debug and account
 * sections, and OnInitializeView fills in the current user, language and volumes. Volumes apply at
 * once while a slider moves. A new language takes a longer path: the button opens LanguagePanel,
 * the choice goes to AskToChangeLanguage, and a confirmed answer sets the language and quits the
 * app, so that the player starts it again.
 */
using Vantrel.Art;
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;
using Vantrel.UI.EquipBookViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.SettingViews;

/// <summary>The settings of the device and the account: sound, language, support, linking and logout.</summary>
public sealed partial class GameSettingPanel : ComponentView
{
    const float QuitDelaySeconds = 1;

    Label currentLanguageText = null!;
    Label nickNameText = null!;
    Label versionText = null!;
    Image profileImage = null!;
    Slider backgroundSoundSlider = null!;
    Slider effectSoundSlider = null!;
    Button serviceCenterButton = null!;
    Button languageButton = null!;
    Button socialButton = null!;
    Button itemRateButton = null!;
    SceneObject itemRateView = null!;
    SceneObject debugSettingView = null!;
    Button debugActiveButton = null!;
    Button equipBookActiveButton = null!;
    Button traitBookActiveButton = null!;

    /// <summary>
    /// Where the panels opened from this tab are pushed; looked up at each use and not kept in a
    /// field.
    /// </summary>
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>
    /// The result is true in every case that returns and tells nothing about the quit itself; the
    /// language change ignores it.
    /// </summary>
    public static async Task<bool> QuitWithDelay()
    {
        await Time.Delay(QuitDelaySeconds);
        App.Quit();
        return true;
    }

    protected override void OnCreateView()
    {
        // Without an address only this button is hidden, while the next call passes the whole
        // section, so that its caption goes too.
        SettingRows.Link(socialButton, ClientSettings.CommunityPage);
        SettingRows.Link(itemRateButton, ClientSettings.ItemRatePage, itemRateView);
        serviceCenterButton.Clicked.SetListener(() => ViewStacker.PushView<ServiceCenterPanel>(Stacker));
        // The arguments are read at each tap, so the panel marks the language that is current at
        // that moment.
        languageButton.Clicked.SetListener(() =>
            LanguagePanel.Push(
                Stacker,
                CoreLanguage.SupportLanguageCodes,
                Local.LocalCode,
                AskToChangeLanguage,
                TranslationNote(CoreLanguage.SupportLanguageCodes)
            )
        );
        CreateDebugSection();
        CreateAccountSection();
    }

    protected override void OnInitializeView()
    {
        var user = Client.Game.User;
        versionText.Text = Labelled("빌드 버전", Device.AppVersion);
        nickNameText.Text = Labelled("닉네임", user.NickName);
        profileImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, user.ProfileIcon);
        currentLanguageText.Text = Local.GetNativeLanguageNameFromSystemLanguage(Local.SystemLanguage);
        BindVolume(backgroundSoundSlider, Client.Audio.MusicVolume, volume => Client.Audio.MusicVolume = volume);
        BindVolume(effectSoundSlider, Client.Audio.SoundVolume, volume => Client.Audio.SoundVolume = volume);
    }

    /// <summary>
    /// Only the name is translated; the value is put in as it is, giving "name : value".
    /// </summary>
    static string Labelled(string name, object value) => $"{Local.Format(name)} : {value}";

    /// <summary>
    /// Each movement sets the volume, so the player hears it while dragging, but the preferences
    /// are saved only when the slider is let go. The start value is set silently, as it is not a
    /// change by the player.
    /// </summary>
    static void BindVolume(Slider slider, float volume, Action<float> setVolume)
    {
        slider.SetSilently(volume);
        slider.Changed.SetListener(setVolume);
        slider.Released.SetListener(Preference.Save);
    }

    /// <summary>Which of the languages offered are translated, said before one is picked.</summary>
    static string TranslationNote(IEnumerable<string> codes)
    {
        // Codes become languages, those without a translation drop out, and the rest are named in
        // their own language. Codes en and ko, if only ko were translated, would leave just the
        // name for ko.
        var translated = codes
            .Select(Local.GetSystemLanguageFromCode)
            .Where(Local.IsTranslated)
            .Select(Local.GetNativeLanguageNameFromSystemLanguage);
        return Local.Format("번역된 언어: {0}\n다른 언어는 영어로 표시됩니다.", string.Join(", ", translated));
    }

    static void AskToChangeLanguage(SystemLanguage language)
    {
        var question = Local.Format(
            "언어를 '{0}'로 변경합니다.\n게임 종료 후 재시작해주세요.",
            Local.GetNativeLanguageNameFromSystemLanguage(language)
        );
        // The player can pick a language without a translation and is told here that English will
        // be shown instead.
        if (!Local.IsTranslated(language))
            question += "\n\n" + Local.Format("아직 번역되지 않은 언어는 영어로 표시됩니다.").AddColorTag(Theme.Gold);

        ConfirmPopup.Create(question, Local.Format("취소"), Local.Format("게임종료"), Answer).SetGlobalFont();

        // Cancelling leaves the language as it was. On confirmation the language is set before the
        // delayed quit begins, and the canvas runs the quit, not this panel.
        void Answer(bool isConfirmed)
        {
            if (!isConfirmed)
                return;
            Local.SetLanguage(language);
            UICanvas.Run(QuitWithDelay());
        }
    }

    void CreateDebugSection()
    {
        // Shown only when both hold: the user is in a test zone and the scene has a RoomLauncher,
        // even an inactive one. The handlers below are attached either way.
        debugSettingView.SetActive(
            Client.Game.User.IsTestZone && SceneTree.Find<RoomLauncher>(includeInactive: true) is not null
        );
        equipBookActiveButton.Clicked.SetListener(() => ViewStacker.PushView<EquipBookPanel>(Stacker));
        traitBookActiveButton.Clicked.SetListener(() => ViewStacker.PushView<TraitBookPanel>(Stacker));
        // Open while the debug panel is, the button would offer nothing new, so it starts disabled
        // then and is disabled again after opening.
        debugActiveButton.Interactable = !DebugPanelController.IsOpen;
        debugActiveButton.Clicked.SetListener(() =>
        {
            DebugPanelController.Open();
            debugActiveButton.Interactable = false;
        });
    }
}
