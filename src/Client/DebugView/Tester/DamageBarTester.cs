/*
 * Runs a table of scripted hits as a routine against the entities selected on the debug panel.
 * Initialize builds the start states and rows and has to come before Start, which replaces any
 * running routine with a new UpdateTest. That routine keeps a row number and a start number: Apply
 * performs a step and returns how long to wait, and HasDied tells a repeating row when to move on.
 * The selection is read anew for every step, so it may change during a run.
 */
using Vantrel.Model.Battle;
using static Vantrel.DebugView.Tester.DamageScenarioType;

namespace Vantrel.DebugView.Tester;

/// <summary>
/// Plays scripted hits and recoveries on the entities chosen on the debug canvas, so that their life, armour and
/// shield bars can be watched without a fight. Every row runs once from each start state; a repeating row hits
/// until the entity has died once per start state.
/// </summary>
public sealed class DamageBarTester : UpdateTester
{
    public const string Key = "DamageBarTest";
    public const string EndText = "테스트 종료";

    /// <summary>
    /// Seconds of scaled time, so the debug speed of the game can stretch or shorten them; the same
    /// holds for the waits of the steps.
    /// </summary>
    const float Pause = 1;
    const float AfterRevival = 0.5f;

    public List<TestScenario> TestScenarios { get; } = [];

    public List<DamageScenario> InitScenarios { get; } = [];

    public override void Initialize(TesterDebugPanel debugPanel)
    {
        base.Initialize(debugPanel);
        Code = Key;
        // Both lists are cleared first, so that a second Initialize does not double them. Twice
        // the start states would also mean twice the runs of every row.
        InitScenarios.Clear();
        // Values are life, armour and shield. The number of states, four, is also the number of
        // runs or deaths each row needs.
        InitScenarios.AddRange([Begin(1, 0, 0), Begin(1, 0.2f, 0), Begin(1, 0, 0.2f), Begin(1, 0.1f, 0.1f)]);
        TestScenarios.Clear();
        TestScenarios.AddRange(Rows());
    }

    /// <summary>
    /// The code is not consulted, as this tester has a single script. The old routine is stopped
    /// first, so that two runs never hit the same entities together; without a panel controller
    /// nothing new starts.
    /// </summary>
    public override void Start(string code)
    {
        UpdatedTest?.Stop();
        if (TesterDebugPanel?.DebugPanelController is { } host)
            UpdatedTest = host.StartRoutine(UpdateTest());
    }

    /// <summary>Applies a start state to every chosen entity; a number past the last one means the first.</summary>
    public void InitEntityEnergy(int initScenarioIdx)
    {
        // A repeating row raises the start number before it revives the entity, so after the
        // fourth death it asks for state 4. That falls back to state 0, which is where the next
        // row begins.
        var state = InitScenarios[initScenarioIdx < InitScenarios.Count ? initScenarioIdx : 0];
        Apply(state);
    }

    public IEnumerable<Wait> UpdateTest()
    {
        // Position in the table: the row being played, and how many start states it has finished.
        var (row, start) = (0, 0);
        InitEntityEnergy(0);
        Describe(TestScenarios[0].TestDescription);
        while (row < TestScenarios.Count)
        {
            var scenario = TestScenarios[row];
            if (!scenario.IsLoop)
            {
                // A one-time row resets the entities before each run, so every run begins from its
                // own start state whatever the last one left behind.
                InitEntityEnergy(start);
                yield return Wait.ScaledSeconds(Pause);
                foreach (var step in scenario.DamageScenarios)
                {
                    // A wait of zero gives up no frame, so the following step lands in the same
                    // frame. The pause after the loop still separates the runs.
                    var wait = Apply(step);
                    if (wait > 0)
                        yield return Wait.ScaledSeconds(wait);
                }
                start++;
                yield return Wait.ScaledSeconds(Pause);
            }
            else
            {
                // A random row picks one step per pass of the outer loop; an ordered row plays all
                // its steps in sequence.
                IEnumerable<DamageScenario> steps = scenario.IsRandom
                    ? [scenario.DamageScenarios[VisualRandom.Range(0, scenario.GetScenariosCount)]]
                    : scenario.DamageScenarios;
                // With nothing chosen, Apply returns 0 and HasDied is false, so the row keeps
                // repeating, one frame at a time, until an entity is selected.
                foreach (var step in steps)
                {
                    // A wait of nothing still gives up the frame, so that a row of quick hits cannot hang the game.
                    yield return Wait.ScaledSeconds(Apply(step));
                    if (!HasDied())
                        continue;
                    yield return Wait.ScaledSeconds(Pause);
                    // A death counts as one finished start state. The remaining steps of this pass
                    // then go on against the revived entity instead of starting over.
                    start++;
                    InitEntityEnergy(start);
                    yield return Wait.ScaledSeconds(AfterRevival);
                }
            }

            // Compared with at least, not equals, because a single pass with several deaths can
            // carry the number beyond the count. The row then advances and the start number
            // returns to 0; after the last row the end text is shown and the loop ends.
            if (start >= InitScenarios.Count)
            {
                (row, start) = (row + 1, 0);
                Describe(row < TestScenarios.Count ? TestScenarios[row].TestDescription : EndText);
            }
        }
        Stop();
    }

    /// <summary>
    /// Markers without an entity are dropped, and a missing panel gives an empty selection. The
    /// query is lazy, so callers copy it to a list before acting on the entities, which keeps a
    /// change of the selection from breaking their loop.
    /// </summary>
    IEnumerable<Entity> Chosen() =>
        TesterDebugPanel?.DebugPanelController.SelectDebugEntityUIs.Select(marker => marker.Entity).OfType<Entity>()
        ?? [];

    /// <summary>The step on every chosen entity; the wait is the last one's, none when nothing is chosen.</summary>
    float Apply(DamageScenario step)
    {
        var driver = TesterDebugPanel?.DebugPanelController.RoomDriver;
        var wait = 0f;
        foreach (var entity in Chosen().ToList())
            wait = step.GenerateTest(entity, driver);
        return wait;
    }

    /// <summary>The last chosen entity decides, as each one overwrites the flag in turn.</summary>
    bool HasDied()
    {
        // Stays false when no chosen entity has Combat, so such a selection never counts as dead.
        var dead = false;
        foreach (var entity in Chosen().ToList().Where(entity => entity.Combat is not null))
            dead = entity.Combat!.Life <= 0;
        return dead;
    }

    void Describe(string text) => TesterDebugPanel?.RenewDescription(Code, text);

    /// <summary>
    /// The wait is 0 because InitEntityEnergy ignores what Apply returns and UpdateTest pauses by
    /// itself.
    /// </summary>
    static DamageScenario Begin(float life, float armor, float shield) => new(Init, [life, armor, shield], 0);

    static DamageScenario D(float share, float wait) => new(Damage, [share], wait);

    /// <summary>
    /// The order is life, armour, shield, as in Begin: R(0, 0.1f, 0, 1) concerns armour alone and
    /// then waits one second.
    /// </summary>
    static DamageScenario R(float life, float armor, float shield, float wait) =>
        new(Recovery, [life, armor, shield], wait);

    /// <summary>
    /// Times(3, D(0.1f, 0.1f)) stands for three hits of 0.1, each followed by a wait of 0.1
    /// seconds.
    /// </summary>
    static IEnumerable<DamageScenario> Times(int count, DamageScenario step) => Enumerable.Repeat(step, count);

    /// <summary>
    /// Steps may be given one by one or as a single collection; either way they are copied into a
    /// list, so the lazy sequences from Times are run through once, here.
    /// </summary>
    static TestScenario Once(string description, params IEnumerable<DamageScenario> steps) =>
        new(false, false, [.. steps], description);

    /// <summary>
    /// The steps have to bring life down to zero sooner or later, since UpdateTest leaves a
    /// repeating row only through deaths.
    /// </summary>
    static TestScenario Loop(bool isRandom, string description, params IEnumerable<DamageScenario> steps) =>
        new(true, isRandom, [.. steps], description);

    // The descriptions are the test's own words and do not always match their steps.
    static IEnumerable<TestScenario> Rows() =>
        [
            Once("약한 데미지를 준다.", D(0.1f, 0)),
            Once("강한 데미지를 준다.", D(0.4f, 0)),
            Once(
                "강한 데미지를 주고 약한 데미지를 연속으로 준다.",
                [D(0.4f, 0.05f), .. Times(3, D(0.1f, 0.1f)), D(0.1f, 0)]
            ),
            Once(
                "강한 데미지를 주고 중간 데미지를 연속으로 준다.",
                [D(0.4f, 0.05f), .. Times(2, D(0.2f, 0.1f)), D(0.2f, 0)]
            ),
            Once(
                "약한 데미지를 연속으로 강한 데미지를 준다.",
                [.. Times(3, D(0.1f, 0.1f)), D(0.1f, 0.05f), D(0.4f, 0)]
            ),
            Once("중간 데미지를 연속으로 강한 데미지를 준다.", [.. Times(3, D(0.2f, 0.1f)), D(0.4f, 0)]),
            Once(
                "강한 데미지를 주고 약한 데미지를 연속으로 주고, 30~100% 체력회복을 준다.",
                [D(0.4f, 0.5f), .. Times(3, D(0.1f, 0.1f)), R(0.3f, 0, 0, 0)]
            ),
            Once(
                "강한 데미지를 주고 약한 데미지를 연속으로 주고, 10~25% 아머을 준다.",
                [.. Times(3, D(0.1f, 0.1f)), D(0.4f, 0.1f), R(0, 0.1f, 0, 0)]
            ),
            Once(
                "강한 데미지를 주고 약한 데미지를 연속으로 주고, 10~25% 쉴드을 준다.",
                [.. Times(3, D(0.2f, 0.1f)), D(0.4f, 0.05f), R(0, 0, 0.1f, 0)]
            ),
            Once(
                "10~25% 아머을 주고 강한 데미지를 주고 약한 데미지를 연속으로 준다.",
                [R(0, 0.1f, 0, 1), .. Times(3, D(0.1f, 0.1f)), D(0.4f, 0)]
            ),
            Once(
                "10~25% 쉴드을 주고 강한 데미지를 주고 약한 데미지를 연속으로 준다.",
                R(0, 0, 0.1f, 1),
                D(0.1f, 0.1f),
                D(0.2f, 0.1f),
                D(0.1f, 0.1f),
                D(0.4f, 0)
            ),
            Loop(false, "약한 데미지를 준다.", D(0.1f, 0.5f)),
            Loop(false, "강한 데미지를 준다.", D(0.4f, 0.5f)),
            Loop(
                false,
                "강한 데미지를 주고 약한 데미지를 연속으로 준다.",
                [D(0.4f, 0.05f), D(0.1f, 0.2f), D(0.1f, 0.15f), .. Times(2, D(0.1f, 0.1f))]
            ),
            Loop(
                false,
                "강한 데미지를 주고 중간 데미지를 연속으로 준다.",
                D(0.4f, 0.05f),
                D(0.2f, 0.15f),
                D(0.2f, 0.2f),
                D(0.2f, 0.1f)
            ),
            Loop(
                false,
                "약한 데미지를 연속으로 강한 데미지를 준다.",
                D(0.1f, 0.1f),
                D(0.1f, 0.3f),
                D(0.1f, 0.2f),
                D(0.1f, 0.05f),
                D(0.4f, 0.1f)
            ),
            Loop(
                true,
                "약한 데미지를 주고 강한 데미지를 주고, 10~25%의 체력회복을 준다.",
                D(0.1f, 0.1f),
                D(0.1f, 0.3f),
                D(0.1f, 0.2f),
                D(0.4f, 0.05f),
                R(0.1f, 0, 0, 0.1f)
            ),
            Loop(
                true,
                "10~25%의 아머을 주고 약한 데미지를 연속으로 주고, 강한 데미지를 준다.",
                R(0, 0.1f, 0, 0.1f),
                D(0.1f, 0.1f),
                D(0.1f, 0.3f),
                D(0.1f, 0.2f),
                D(0.4f, 0.1f)
            ),
            Loop(
                true,
                "10~25%의 쉴드 주고 약한 데미지를 연속으로 주고, 강한 데미지를 준다.",
                R(0, 0, 0.1f, 0.5f),
                D(0.1f, 0.1f),
                D(0.1f, 0.3f),
                D(0.1f, 0.2f),
                D(0.4f, 0.1f)
            ),
        ];
}
