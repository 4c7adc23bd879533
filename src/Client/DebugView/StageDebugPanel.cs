/*
 * Turns clicks and slider values into test calls on the game hub, and builds scenario rooms on the
 * client before asking the hub to record them. Layout creates the controls, OnWake attaches the
 * listeners, Initialize fills the dropdowns from the database, and OnEnabled brings the speed
 * slider in line with the stored debug speed. Most clicks pass their task to Send, which also
 * accepts null for a request that came to nothing. Automatic play is static and started with
 * Forget, since it has to finish its work even if the panel closes.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>The run and the battle: settle or jump rooms, play automatically, reset heroes, grant equipment, test rooms.</summary>
public sealed partial class StageDebugPanel : DebugPanel
{
    /// <summary>
    /// The button's label in Layout names this number too, so the two have to change together.
    /// </summary>
    const int AddedEquips = 100;
    /// <summary>
    /// Upper bound on the random places AddDecision tries before it gives up.
    /// </summary>
    const int MaxDraws = 100_000;

    Slider gameTimeSlider = null!;
    Label gameTimeText = null!;
    Toggle[] backGroundDoorActiveToggles = [];
    Dropdown backGroundType = null!;
    Button backGroundButton = null!;
    Button roomVictoryButton = null!;
    Slider stageSlider = null!;
    Label stageSliderText = null!;
    Button stageJumpButton = null!;
    Slider autoCountSlider = null!;
    Label autoCountSliderText = null!;
    Button autoCountButton = null!;
    Slider heroLevelSlider = null!;
    Label heroLevelSliderText = null!;
    Button heroLevelButton = null!;
    Button heroGradeButton = null!;
    Slider randomEquipsSlider = null!;
    Label randomEquipsSliderText = null!;
    Button randomEquipsButton = null!;
    Button allSetButton = null!;
    Button decisionButton = null!;
    Button decisionAllButton = null!;
    Dropdown topDecisionDropDowns = null!;
    InputField worldBossInputField = null!;
    Button createWorldBossButton = null!;
    InputField chaosOfTowerInputField = null!;
    Button createChaosOfTowerButton = null!;

    static GameHub Hub => Client.GameHub;

    /// <summary>The scenario decisions in code order, which the test rooms are made from.</summary>
    public static IEnumerable<ScenarioDecisionBase> Scenarios =>
        DataBase
            .Instance.DecisionBases.Values.OrderBy(record => record.Code, StringComparer.Ordinal)
            .OfType<ScenarioDecisionBase>();

    /// <summary>The debug speed, to one decimal, halves to even.</summary>
    public static float RoundSpeed(float value) => (float)Math.Round(value, 1, MidpointRounding.ToEven);

    /// <summary>A test room of a scenario, opened for the player's document; none when there is no such scenario.</summary>
    public static Room? CreateScenarioRoom(string decisionCode, int stage, int row, int column)
    {
        if (Scenarios.FirstOrDefault(record => record.Code == decisionCode) is not { } record)
            return null;

        var room = new Room(1, stage, row, column, record.Type, DungeonType.Stage, GuildWarBuildingType.Gate);
        room.Open(DecisionFactory.CreateWithScenarioBase(record), Client.Game);
        return room;
    }

    /// <summary>Records one test room of a scenario on a place of the map that holds no recorded room yet.</summary>
    public Task? AddDecision(string decisionCode)
    {
        // Places are drawn at random and drawn again as long as their key is already among these
        // rooms.
        var recorded = Client.Game.Dungeon.RecordedRooms;
        int stage,
            row,
            column;
        // Raised before it is compared, so 100,000 places are tried and the next attempt returns
        // null.
        var draws = 0;
        do
        {
            // Once nearly every place holds a recorded room, give up rather than hang the game.
            if (++draws > MaxDraws)
                return null;
            (stage, row, column) = (VisualRandom.Range(1, 99), VisualRandom.Range(1, 10), VisualRandom.Range(1, 3));
        } while (recorded.ContainsKey(Room.GetKey(false, stage, row, column)));

        // Null here means an unknown code, just as null above means no free place; callers treat
        // both as nothing to wait for.
        return CreateScenarioRoom(decisionCode, stage, row, column) is { } room ? Hub.RecordRoomTest(room) : null;
    }

    /// <summary>
    /// The game stands still while the server plays; the intro then loads the game anew. Should the server not
    /// answer, the game goes on where it stood, even when this panel has been closed meanwhile.
    /// </summary>
    public static async Task PlayAutomatically(int roomCount)
    {
        // Paused before the request goes out, so that the battle does not move on while the server
        // plays.
        Client.PauseBattle();
        // Stays false when the call throws, which is how the finally block knows to resume the
        // battle. The exception then travels on, and the scene load below is not reached.
        var isPlayed = false;
        try
        {
            isPlayed = await Hub.PlayAutoTest(roomCount) is not null;
        }
        finally
        {
            if (!isPlayed)
                Client.ResumeBattle();
        }

        await Assets.LoadSceneAsync(ScenePath.Intro);
    }

    /// <summary>
    /// Rounds the slider's value, stores it as the debug speed and shows the stored value. A slider
    /// at 1.26 gives 1.3, and one at 0.25 gives 0.2 because the half goes to the even digit.
    /// </summary>
    public void ChangeGameTimerScale()
    {
        Client.ScaledGameSpeedDebug = RoundSpeed(gameTimeSlider.Value);
        // Puts the handle on the rounded value without raising Changed, which would call this
        // method again.
        gameTimeSlider.SetSilently(Client.ScaledGameSpeedDebug);
        gameTimeText.Text = gameTimeSlider.Value.ToString(CultureInfo.InvariantCulture);
    }

    public void ClickResetBackGround()
    {
        // Needs a running battle renderer and a chosen background; if any link of the chain is
        // null, the click does nothing.
        if (
            DebugPanelController?.RoomDriver?.BattleRenderer is not { } renderer
            || backGroundType.SelectedOption is not { } code
        )
            return;
        var sides = backGroundDoorActiveToggles.Select(toggle => toggle.IsOn).ToArray();
        this.Run(renderer.LoadBackground(code, sides[0], sides[1], sides[2], sides[3]));
    }

    /// <summary>
    /// Attaches the listeners once. They read the sliders and fields when clicked, so a request
    /// carries the value shown at that moment.
    /// </summary>
    protected override void OnWake()
    {
        roomVictoryButton.Clicked.SetListener(() => Send(Hub.DecideInRoomTest()));
        stageSlider.Changed.Add(value => stageSliderText.Text = string.Format("{0}", value));
        stageJumpButton.Clicked.SetListener(() => Send(Hub.JumpStageTest((int)stageSlider.Value)));
        autoCountSlider.Changed.Add(value => autoCountSliderText.Text = string.Format("{0}", value));
        autoCountButton.Clicked.SetListener(() => PlayAutomatically((int)autoCountSlider.Value).Forget());
        heroLevelSlider.Changed.Add(value => heroLevelSliderText.Text = string.Format("{0}", value));
        heroLevelButton.Clicked.SetListener(() => Send(Hub.ResetAllHeroLevelTest((int)heroLevelSlider.Value)));
        // Takes its number from the level slider, which serves both resets.
        heroGradeButton.Clicked.SetListener(() => Send(Hub.ResetAllHeroGradeTest((int)heroLevelSlider.Value)));
        // The slider holds a fraction, so 0.25 is shown as 25 percent, while the request below
        // sends the fraction itself.
        randomEquipsSlider.Changed.Add(value =>
            randomEquipsSliderText.Text = string.Format(CultureInfo.InvariantCulture, "{0:P0}", value)
        );
        randomEquipsButton.Clicked.SetListener(() =>
            Send(
                Hub.AddRandomEquipsTest(
                    AddedEquips,
                    randomEquipsSlider.Value,
                    EquipGrade.Common,
                    EquipGrade.Set,
                    EquipType.All
                )
            )
        );
        allSetButton.Clicked.SetListener(() => Send(Hub.AddAllEquipsTest(EquipGrade.Set)));
        decisionButton.Clicked.SetListener(() =>
        {
            // With nothing selected no request is made.
            if (topDecisionDropDowns.SelectedOption is { } code)
                Send(AddDecision(code));
        });
        decisionAllButton.Clicked.SetListener(() => Send(AddEveryDecision()));
        createWorldBossButton.Clicked.SetListener(() =>
        {
            // Text that cannot be read as a number sends nothing.
            if (DebugUi.TryReadInt(worldBossInputField, out var row))
                Hub.CreateWorldBossDungeonRoomTest(row).Forget();
        });
        createChaosOfTowerButton.Clicked.SetListener(() =>
        {
            if (DebugUi.TryReadInt(chaosOfTowerInputField, out var stage))
                Hub.CompleteChaosOfTowerRoomTest(stage, 0).Forget();
        });
        gameTimeSlider.Changed.Add(_ => ChangeGameTimerScale());
        backGroundButton.Clicked.SetListener(ClickResetBackGround);
    }

    public override void Initialize(DebugPanelController debugPanelController)
    {
        base.Initialize(debugPanelController);
        // Scenarios is sorted by ordinal code, so the list has a stable order, and
        // AddEveryDecision records in that same order.
        topDecisionDropDowns.Options = [.. Scenarios.Select(record => record.Code)];
        // Stages may share a background, so each code is offered once.
        backGroundType.Options = [.. DataBase.Instance.StageBases.Values.Select(stage => stage.BgCode).Distinct()];
    }

    protected override void OnEnabled()
    {
        // Set silently, so that opening the panel only displays the stored speed and does not
        // write it back through ChangeGameTimerScale.
        gameTimeSlider.SetSilently(Client.ScaledGameSpeedDebug);
        gameTimeText.Text = gameTimeSlider.Value.ToString(CultureInfo.InvariantCulture);
    }

    async Task AddEveryDecision()
    {
        // Works on a copy, because the loop waits between entries and the dropdown's options may
        // be replaced meanwhile.
        foreach (var code in topDecisionDropDowns.Options.ToList())
        {
            // Each recording is awaited before the next place is drawn, so the requests go out one
            // at a time; codes that yield no room are skipped.
            if (AddDecision(code) is { } recording)
                await recording;
        }
    }

    /// <summary>
    /// Lets callers pass on the result of AddDecision directly, where null means there is nothing
    /// to run.
    /// </summary>
    void Send(Task? task)
    {
        if (task is not null)
            this.Run(task);
    }
}
