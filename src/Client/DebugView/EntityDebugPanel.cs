using Vantrel.Battle;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.DebugView.Tester;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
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
        RefreshValue();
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
                DebugUi.Text("").Colored(Theme.Bad).Into(out view.problemText)
            )
            .Named(DebugPanelController.EntityDebugPanelName);
}
