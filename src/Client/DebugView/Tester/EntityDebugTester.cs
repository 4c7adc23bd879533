using Vantrel.Battle;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Battle;

namespace Vantrel.DebugView.Tester;

/// <summary>
/// Plays tester records as a series of test battles: every record runs from run index 0 to its drawn test count,
/// its targets turning by the increasing angle, each run lasting the record's test time after its battle starts.
/// </summary>
public sealed class EntityDebugTester(Component host, RoomLauncher? launcher = null) : UpdateTester
{
    /// <summary>Why the last start played nothing.</summary>
    public const string NoBattleProblem = "전투 화면에서만 시험할 수 있습니다";

    BattleController? watched;
    RoomLauncher? running;

    /// <summary>Why the last start played nothing, or empty when it plays.</summary>
    public string Problem { get; private set; } = "";

    public List<EntitySaveJsonFormat> EntitySaveJsonFormatList { get; } = [];

    public int JsonIndex { get; private set; }

    public int TestIndex { get; private set; }

    bool isRunning;

    public override bool IsRunning => isRunning;

    /// <summary>Plays the list from its first record; the key comes back with every description.</summary>
    public override void Start(string code)
    {
        Code = code;
        Start();
    }

    public void Start()
    {
        Problem = "";
        // Nothing to play is no test at all.
        if (EntitySaveJsonFormatList.Count == 0)
            return;
        if (
            EntitySaveJsonFormatList.Select(TestBattle.Unplayable).FirstOrDefault(text => text is not null) is { } stray
        )
        {
            Problem = stray;
            return;
        }
        running = launcher ?? SceneTree.Find<RoomLauncher>(includeInactive: true);
        if (running is null)
        {
            Problem = NoBattleProblem;
            return;
        }

        Stop();
        (JsonIndex, TestIndex, isRunning) = (0, 0, true);
        RoomLauncher.OnRoomChanged += OnRoomChanged;
        StartTest();
    }

    public override void Stop()
    {
        base.Stop();
        Watch(null);
        RoomLauncher.OnRoomChanged -= OnRoomChanged;
        isRunning = false;
    }

    int maxTestCount;

    void StartTest()
    {
        var record = EntitySaveJsonFormatList[JsonIndex];
        // The panel edits its records while they play: one that has come to name what no battle can place ends the
        // test in words, where its next run would fail to set up.
        if (TestBattle.Unplayable(record) is { } stray)
        {
            Stop();
            Problem = stray;
            TesterDebugPanel?.RenewDescription(Code, stray);
            return;
        }
        maxTestCount = NumberRandom.GetNumber(record.TestCount!);
        TesterDebugPanel?.RenewDescription(Code, record.Description ?? "");
        record.Stage = Math.Max(record.Stage, 1);
        host.Run(TestBattle.StartAsync(running!, record, TestBattle.Layout.Tester, TestIndex));
    }

    void OnRoomChanged(RoomDriver roomDriver) => Watch(roomDriver.BattleRenderer?.Controller);

    void Watch(BattleController? battle)
    {
        watched?.EventPublisher.RemoveListener<BattleStateChangedEvent>(OnRoomBattleStateChanged);
        watched = battle;
        watched?.EventPublisher.AddListener<BattleStateChangedEvent>(OnRoomBattleStateChanged);
    }

    void OnRoomBattleStateChanged(object sender, EventArgs args)
    {
        if (args is not BattleStateChangedEvent { BattleState: not BattleController.BattleState.Prepare })
            return;

        UpdatedTest?.Stop();
        var seconds = (int)NumberRandom.GetNumber(EntitySaveJsonFormatList[JsonIndex].TestTime!);
        UpdatedTest = host.RunScaledAfter(seconds, UpdateTest);
    }

    void UpdateTest()
    {
        if (TestIndex + 1 <= maxTestCount)
        {
            TestIndex++;
            StartTest();
            return;
        }

        TestIndex = 0;
        if (JsonIndex + 1 < EntitySaveJsonFormatList.Count)
        {
            JsonIndex++;
            StartTest();
        }
        else
            Stop();
    }
}
