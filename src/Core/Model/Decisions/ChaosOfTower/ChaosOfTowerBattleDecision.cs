/*
 * Runs one floor of the tower's wave battle and turns its outcome into a choice of branch. Start
 * must come before PlayBattle, because it makes the controller if none was handed in. PlayBattle
 * then moves the controller to the client's tick, compares logs and sets Result once the fight is
 * over. The index later given to Finish, in the base class, picks between the next floor and the
 * defeat step.
 */
using Newtonsoft.Json;
using Vantrel.Model.Battle;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>One floor of the tower, fought on the client. All floors share one battle, which goes on from one to the next.</summary>
public sealed class ChaosOfTowerBattleDecision : TowerDecision<ChaosOfTowerBattleDecision>, IBattleDecision
{
    /// <summary>
    /// Handed in through the constructor so that floors can share it. It is not stored, so a copy
    /// has none until its own Start makes one.
    /// </summary>
    private BattleController? controller;

    public ChaosOfTowerBattleDecision(
        int limitSeconds,
        BattleController? controller,
        int group,
        int defenseStage,
        IChaosOfTowerDecision? clientNext,
        IDecision? defeatNext
    )
        : base(group)
    {
        this.controller = controller;
        LimitSeconds = limitSeconds;
        DefenseStage = defenseStage;
        ClientDecision = clientNext;
        DefeatDecision = defeatNext;
    }

    public BattleResult Result { get; set; } = BattleResult.None;
    public int DefenseStage { get; private set; }
    public IDecision? DefeatDecision { get; private set; }

    /// <summary>Always empty: the tower pays at its end.</summary>
    public ListPayloader<LootItem> LootItems { get; private set; } = [];

    [JsonIgnore]
    public BattleType BattleType => BattleType.Infinity;

    /// <summary>
    /// Null as long as the step has no controller.
    /// </summary>
    [JsonIgnore]
    public ChaosOfTowerConfig? Config => controller?.ChaosOfTowerConfig;

    /// <summary>Holds no fight, as a step read from JSON holds none; the floors' shared fight stays with the floors.</summary>
    public override IDecision Copy() =>
        CopiedInto(new(LimitSeconds, controller: null, Group, DefenseStage, clientNext: null, DefeatDecision?.Copy()));

    protected override void TakeStateOf(ChaosOfTowerBattleDecision source)
    {
        base.TakeStateOf(source);
        Result = source.Result;
        LootItems = new(source.LootItems.Select(loot => loot.Copy()));
    }

    public override void Init(Room room)
    {
        base.Init(room);
        // PlayBattle ignores every tick once Result is set, so a floor that kept an old result
        // could not be fought.
        Result = BattleResult.None;
    }

    /// <summary>
    /// Start runs again on a restart: the controller is then kept, and only its own Start is called
    /// again with this floor.
    /// </summary>
    public override void Start(Room room) =>
        (controller ??= new BattleController(room, allowsBattleLog: false)).Start(this);

    public void PlayBattle(Room room, int tick, string? logs)
    {
        // Ticks that come after the floor is settled, or before Start on a step without a
        // controller, change nothing.
        if (Result != BattleResult.None || controller is null)
            return;

        controller.Tick(tick);
        if (logs is not null && controller.BattleLogs is { } ownLogs)
        {
            // A difference is only logged; the battle goes on and its outcome still counts.
            if (string.Join(',', ownLogs) != logs)
                CoreDebug.LogError("Battle Log Error");
            // Emptied after each comparison, so the next report is compared only with the entries
            // made since this one.
            ownLogs.Clear();
        }

        if (controller.State == BattleController.BattleState.End)
            Result = controller.IsVictory() ? BattleResult.Victory : BattleResult.Defeat;
    }

    public void PickItem(int index, DiceCaster diceCaster) { }

    public void PickItemAuto(DiceCaster diceCaster) { }

    public override IEnumerable<IDecision> GetNextDecisions() => Existing(ClientDecision, DefeatDecision);

    /// <summary>
    /// The order is the meaning of the index: 0 is the next floor and 1 the defeat step, the same
    /// numbers as Victory and Defeat in BattleResult. The list from GetNextDecisions leaves out
    /// null branches, so its positions may differ.
    /// </summary>
    public override IDecision? GetChosenNextDecision() => Chosen(ClientDecision, DefeatDecision);
}
