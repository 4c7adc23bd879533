using System.Globalization;
using Vantrel.Battle;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.DebugView.Tester;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>The entity tester's saved records: save the current one, list the files, and load one as a test battle.</summary>
public sealed class EntityDebugPanel : DebugPanel
{
    Dropdown entityDropDown = null!;
    Button saveButton = null!;
    Button refreshButton = null!;
    Button loadButton = null!;
    Button runButton = null!;
    Button stopButton = null!;
    Label descriptionText = null!;
    EntityDebugTester? tester;
    Label problemText = null!;
    EntitySaveJsonFormat entitySaveJsonFormat = null!;
    Dropdown soundDropDown = null!;
    Slider soundVolumeSlider = null!;
    Label soundVolumeText = null!;
    Slider soundDelaySlider = null!;
    Label soundDelayText = null!;
    Button soundButton = null!;
    Button mailButton = null!;

    public const string SoundMailSubject = "[Quellmarch] 사운드 데이터";

    public string? ChosenSoundText => soundDropDown.SelectedOption;

    public EntitySaveJsonFormat Record => entitySaveJsonFormat;

    public EntityDebugTester? Tester => tester;

    public override void Initialize(DebugPanelController debugPanelController)
    {
        base.Initialize(debugPanelController);
        entitySaveJsonFormat = new EntitySaveJsonFormat().Initialize();
        saveButton.Clicked.SetListener(SaveEntityTesterData);
        refreshButton.Clicked.SetListener(RefreshValue);
        loadButton.Clicked.SetListener(GetEntityTesterData);
        runButton.Clicked.SetListener(RunChosenRecord);
        stopButton.Clicked.SetListener(() => tester?.Stop());
        SoundEventRegistered();
        RefreshValue();
    }

    /// <summary>The mail of every sound preset, to the developers' address, as a link for the device's mail.</summary>
    public static string SoundPresetsMail(string address, string presetsJson) =>
        $"mailto:{address}?subject={SoundMailSubject.EscapeURL()}&body={presetsJson.EscapeURL()}";

    void SoundEventRegistered()
    {
        soundDropDown.Options = [.. Client.Audio.GetAllAudioClipNames().Order(StringComparer.Ordinal)];
        soundDropDown.Changed.Add(_ => ShowPreset());
        soundVolumeSlider.Changed.Add(value => Snap(soundVolumeSlider, soundVolumeText, value));
        soundDelaySlider.Changed.Add(value => Snap(soundDelaySlider, soundDelayText, value));
        soundButton.Clicked.SetListener(() =>
        {
            if (ChosenSoundText is { } name)
                Client.Audio.SetAudioClipPreset(name, soundVolumeSlider.Value, soundDelaySlider.Value);
        });
        mailButton.Clicked.SetListener(() =>
        {
            var presets =
                JsonResources.LoadJsonOrDefault<Dictionary<string, AudioClipPreset>>(Audio.AudioClipPresetKey) ?? [];
            Device.OpenUrl(SoundPresetsMail(ClientSettings.DeveloperAddress, DataBase.SerializeToJson(presets)));
        });
        ShowPreset();
    }

    void ShowPreset()
    {
        var preset = ChosenSoundText is { } name ? Client.Audio.GetAudioClipPreset(name) : AudioClipPreset.Default;
        soundVolumeSlider.Value = preset.Volume;
        soundDelaySlider.Value = preset.Delay;
        Snap(soundVolumeSlider, soundVolumeText, soundVolumeSlider.Value);
        Snap(soundDelaySlider, soundDelayText, soundDelaySlider.Value);
    }

    /// <summary>Keeps a preset to two decimals, rounding half to even, and shows it so.</summary>
    static void Snap(Slider slider, Label text, float value)
    {
        var snapped = (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
        slider.SetSilently(snapped);
        text.Text = snapped.ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void SaveEntityTesterData()
    {
        TesterFiles.Save(entitySaveJsonFormat, Clock.Now);
        RefreshValue();
    }

    public void RefreshValue()
    {
        entityDropDown.Options = TesterFiles.List();
        entityDropDown.Value = entityDropDown.Options.Count - 1;
        Say(entityDropDown.Options.Count == 0 ? "저장된 기록이 없습니다" : "");
    }

    public void GetEntityTesterData()
    {
        if (entityDropDown.SelectedOption is not { } name)
            return;
        if (TesterFiles.Load(name, out var problem) is not { } record)
        {
            Say(problem);
            return;
        }
        if (SceneTree.Find<RoomLauncher>(includeInactive: true) is not { } launcher)
        {
            Say("전투 화면에서만 불러올 수 있습니다");
            return;
        }

        Say("");
        this.Run(TestBattle.StartAsync(launcher, record, TestBattle.Layout.Panel));
    }

    /// <summary>Plays the chosen record's runs one after another, as the tester does.</summary>
    public void RunChosenRecord()
    {
        if (entityDropDown.SelectedOption is not { } name)
            return;
        if (TesterFiles.Load(name, out var problem) is not { } record)
        {
            Say(problem);
            return;
        }
        if (SceneTree.Find<RoomLauncher>(includeInactive: true) is not { } launcher)
        {
            Say("전투 화면에서만 불러올 수 있습니다");
            return;
        }

        Say("");
        tester?.Stop();
        tester = new EntityDebugTester(DebugPanelController, launcher);
        tester.DescriptionChanged += description => descriptionText.Text = description;
        tester.EntitySaveJsonFormatList.Add(record);
        tester.Start();
    }

    protected override void OnDestroyed() => tester?.Stop();

    void Say(string problem)
    {
        problemText.Text = problem;
        problemText.Object.SetActive(problem.Length > 0);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EntityDebugPanel view) =>
        DebugUi
            .Panel(
                "개체 시험 기록",
                DebugUi.Dropdown(out view.entityDropDown, []),
                DebugUi.Buttons(
                    DebugUi.Button("저장").Into(out view.saveButton),
                    DebugUi.Button("새로고침").Into(out view.refreshButton),
                    DebugUi.Button("불러오기", Tone.Primary).Into(out view.loadButton)
                ),
                DebugUi.Buttons(
                    DebugUi.Button("연속 실행").Into(out view.runButton),
                    DebugUi.Button("중지", Tone.Danger).Into(out view.stopButton)
                ),
                DebugUi.Text("").Colored(Theme.Muted).Into(out view.descriptionText),
                DebugUi.Text("").Colored(Theme.Bad).Into(out view.problemText),
                DebugUi.Text("- 사운드 -").Colored(Theme.PaleGold),
                DebugUi.Dropdown(out view.soundDropDown, []),
                DebugUi.Slider("음량", 0, 1, wholeNumbers: false, out view.soundVolumeSlider, out view.soundVolumeText),
                DebugUi.Slider("지연", 0, 1, wholeNumbers: false, out view.soundDelaySlider, out view.soundDelayText),
                DebugUi.Buttons(
                    DebugUi.Button("사운드 저장").Into(out view.soundButton),
                    DebugUi.Button("메일 보내기").Into(out view.mailButton)
                )
            )
            .Named(DebugPanelController.EntityDebugPanelName);
}
