/*
 * Starts a battle room from the one scenario whose code is ScenarioCode, with a single button that
 * Initialize leaves pressable only while StageDebugPanel lists that scenario.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>Builds the room of the scenario kept for trying out new decisions, records it and starts it at once.</summary>
public sealed class DecisionTest : DebugPanel
{
    public const string ScenarioCode = "XXX";
    const int Row = 100;

    Button createButton = null!;
    SceneObject missingNote = null!;

    public static bool HasScenario => StageDebugPanel.Scenarios.Any(record => record.Code == ScenarioCode);

    public void CreateRoom()
    {
        // With no room made from the scenario, nothing is recorded and the running room stays.
        if (StageDebugPanel.CreateScenarioRoom(ScenarioCode, 1, Row, 1) is not { } room)
            return;

        // StartRoom is not chained to this call: it follows as soon as Run returns, whatever
        // becomes of the recording.
        this.Run(Client.GameHub.RecordRoomTest(room));
        SceneTree.Find<RoomLauncher>(includeInactive: true)?.StartRoom(room, null);
    }

    public override void Initialize(DebugPanelController debugPanelController)
    {
        base.Initialize(debugPanelController);
        // The scenario list is read here, not on each press, so a scenario added later changes the
        // button only after another Initialize.
        createButton.Interactable = HasScenario;
        missingNote.SetActive(!HasScenario);
    }

    protected override void OnWake() => createButton.Clicked.SetListener(CreateRoom);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DecisionTest view) =>
        DebugUi.Panel(
            "시나리오 시험",
            DebugUi
                .Text(Local.Format("시나리오 {0}가 없습니다", ScenarioCode))
                .Colored(Theme.Muted)
                .Into(out view.missingNote),
            DebugUi.Button(Local.Format("{0} 방 시작", ScenarioCode)).Into(out view.createButton)
        );
}
