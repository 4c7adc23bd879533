/*
 * Runs one match from waking to its end. OnWake sets up the map, managers, starting resources and
 * listeners; OnStart enters Prepare and starts StartWave, the routine that plays the intro, spawns
 * the waves and waits for victory. Meanwhile EntityEvent pays for kills and, when the crystal is
 * killed, stops that routine and starts the defeat. Both endings go through EndWave. Time.Scale
 * depends on the battle state, the player's pause and the connection's pause, which ApplyTimeScale
 * brings together.
 */
using Vantrel.Connection;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Model.Base.DefenseMode;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Matches;

// Inside the namespace, so that it wins over the model namespace of the same name.
using Map = Vantrel.DefenseMode.Fields.Map;

/// <summary>
/// The match of the defense battle scene: it builds the world, owns the state and the in-match economy, runs the
/// waves, pays what entity events bring, and holds the time scale while the match runs. The player's operations are
/// in <c>GameManager.Operations.cs</c>, the end of the match in <c>GameManager.StageEnd.cs</c>.
/// </summary>
public sealed partial class GameManager : AppSingleton<GameManager>, IEntityEventListener
{
    public const float MatchStep = 0.02f;
    /// <summary>
    /// Added to BattleSpeedAura during Prepare, where battle adds 1. With an aura of 0, the 2.4
    /// scaled seconds of the intro pass in 0.24 real seconds.
    /// </summary>
    const float PrepareSpeedBonus = 10;
    const float ChallengeIntroSeconds = 2.4f;
    const float StartBannerSeconds = 1;
    /// <summary>
    /// Shared out among the monsters of a wave: 30 of them come 0.5 s apart.
    /// </summary>
    const float WaveSpawnSeconds = 15;
    const float WaveBreakSeconds = 5;

    /// <summary>
    /// Indexed by grade minus 1, so a hero of grade 5 is counted at index 4.
    /// </summary>
    readonly int[] summonCount = new int[5];
    /// <summary>
    /// Income only: spending lowers Gold but not this total, which goes into the end report.
    /// totalSoul works the same way.
    /// </summary>
    int totalGold;
    int totalSoul;
    List<DefenseHeroBase> heroBases = [];
    DefenseMonsterChallengeBase? monsterChallengeBase;
    int maxHeroCount;
    BattleState battleState;
    /// <summary>
    /// The hub subscribed to in OnEnabled, kept so that OnDisabled unsubscribes from the same
    /// object.
    /// </summary>
    GameHub? hub;
    bool isPlayerPaused;
    bool isConnectionPaused;

    /// <summary>The stage played. The lobby sets it before it opens the battle scene; alone, the scene plays 2.</summary>
    public static int Stage { get; set; } = 2;

    /// <summary>
    /// The scene must set this and the next three before OnWake, which uses them without a null
    /// check. EffectManager and the two views may stay null.
    /// </summary>
    public Map Map { get; set; } = null!;
    public EntityManager EntityManager { get; set; } = null!;
    public EnforceManager EnforceManager { get; set; } = null!;
    public AuraManager AuraManager { get; set; } = null!;
    public EffectManager? EffectManager { get; set; }
    public IEntityEventListener? DefenseBottomView { get; set; }
    public IEntityEventListener? MonsterChallengeView { get; set; }

    public ObservableInt Gold { get; } = new();
    public ObservableInt Soul { get; } = new();
    public ObservableInt SummonPrice { get; } = new();
    public ObservableInt Wave { get; } = new();
    public ObservableInt HeroCount { get; } = new();
    public ObservableInt MonsterChallengeCount { get; } = new();
    public int ChallengeMonsterAliveCount { get; set; }
    public int ChallengeMonsterKillCount { get; set; }
    public int MonsterCount => EntityManager.MonsterCount;
    public int MaxHeroCount => maxHeroCount;
    public int TotalGold => totalGold;
    public int TotalSoul => totalSoul;
    public IReadOnlyList<int> SummonCount => summonCount;
    public DefenseMonsterChallengeBase? MonsterChallengeBase => monsterChallengeBase;

    /// <summary>The match clock when the match began to prepare, and when its battle began.</summary>
    public (double Prepared, double Battle) StartTimes { get; private set; }

    public event Action<BattleState>? OnStateChanged;

    /// <summary>Every write tells the listeners, also one that leaves the state as it was.</summary>
    public BattleState BattleState
    {
        get => battleState;
        set
        {
            // Stored before the event is raised, so a listener that reads BattleState sees the new
            // value.
            battleState = value;
            OnStateChanged?.Invoke(value);
        }
    }

    /// <summary>Whether the player has paused the match; the connection holds it still on its own as well.</summary>
    public bool IsPaused => isPlayerPaused;

    /// <summary>
    /// Counts the stage's rows on each read. StartWave uses the count as the last wave number, so
    /// the rows must be numbered from 1 without gaps.
    /// </summary>
    public int WaveCount => DatabaseManager.GetDatum(Data.DefenseWaveBases, row => row.Stage == Stage).Count;

    static Model.DataBase Data => DatabaseManager.Data;

    public float SystemBaseValue(string key) =>
        DatabaseManager.GetData(Data.DefenseSystemBases, row => row.Code == key)?.Value
        ?? throw new KeyNotFoundException($"[GameManager] No DefenseSystemBase {key}");

    /// <summary>
    /// The cast drops the fraction: 2.9 becomes 2.
    /// </summary>
    int SystemBaseInt(string key) => (int)SystemBaseValue(key);

    protected override void OnWake()
    {
        Time.FixedStep = MatchStep;
        Map.Initialize();
        EnforceManager.Initialize();
        AuraManager.Initialize();
        // The auras are read from here on, so AuraManager.Initialize has to come first.
        Time.Scale = AuraManager.Aura.BattleSpeedAura + PrepareSpeedBonus;
        // StartWave later sets 0 and then counts from 1. BattlePowerManager ignores values below
        // 1.
        Wave.Value = -1;
        Vantrel.Framework.Resources.Assets.Initialize();
        EntityManager.Initialize();
        Gold.Value = AuraManager.Aura.StartingGoldAura + SystemBaseInt("StartingGold");
        Soul.Value = AuraManager.Aura.StartingSoulAura;
        // The starting amounts count as earned, so the totals begin with them.
        totalGold = Gold;
        totalSoul = Soul;
        SummonPrice.Value = SystemBaseInt("SummonGold");
        EntityManager.AddListener(this);
        if (EffectManager is not null)
            EntityManager.AddListener(EffectManager);
        if (DefenseBottomView is not null)
            EntityManager.AddListener(DefenseBottomView);
        if (MonsterChallengeView is not null)
            EntityManager.AddListener(MonsterChallengeView);
        HeroCount.Value = EntityManager.InHeroCount;
        heroBases = [.. Data.DefenseHeroBases.Values];
        monsterChallengeBase = DatabaseManager.GetData(Data.DefenseMonsterChallengeBases, row => row.Stage == Stage);
        maxHeroCount = AuraManager.Aura.HeroCountBonusAura + SystemBaseInt("HeroMaxCount");
    }

    protected override void OnStart()
    {
        // The scene-loaded hook of the main game puts its own step and scale back after the scene is built.
        Time.MaxFrameStep = Time.DefaultStep;
        Time.FixedStep = MatchStep;
        // A connection that is not ready yet holds the match from its first step, not from its next change.
        ChangedHubState();
        // The field already holds Prepare by default; this write is there to tell the listeners.
        BattleState = BattleState.Prepare;
        StartTimes = (Time.Scaled, 0);
        StartRoutine(StartWave());
    }

    protected override void OnEnabled()
    {
        hub = Client.GameHub;
        // Without a hub nothing is subscribed, and IsConnectionHolding keeps the answer it had, by
        // default false.
        if (hub is null)
            return;
        var connection = hub;
        IsConnectionHolding = () => connection.HubState != HubState.Ready || connection.IsNetworkDelayed;
        hub.OnChangedHubState += ChangedHubState;
        hub.OnNetworkDelayed += OnNetworkDelayed;
    }

    protected override void OnDisabled()
    {
        if (hub is null)
            return;
        hub.OnChangedHubState -= ChangedHubState;
        hub.OnNetworkDelayed -= OnNetworkDelayed;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Step and scale are static and outlive the match, so they are put back for whatever runs
        // next.
        Time.FixedStep = Time.DefaultStep;
        Time.Scale = 1;
    }

    IEnumerable<Wait> StartWave()
    {
        // A stage without a challenge monster skips the intro and its wait.
        if (monsterChallengeBase is not null)
        {
            MonsterChallengeAnimation.Create();
            yield return Wait.ScaledSeconds(ChallengeIntroSeconds);
        }

        Wave.Value = 0;
        // The banner already names Battle, but the state is still Prepare, so this wait runs at
        // the faster preparation speed.
        DefenseBattleStateView.Create(BattleState.Battle);
        yield return Wait.ScaledSeconds(StartBannerSeconds);

        BattleState = BattleState.Battle;
        StartTimes = StartTimes with { Battle = Time.Scaled };
        Time.FixedStep = MatchStep;
        // Must follow the change of state, which decides the bonus: here it drops from 10 to 1.
        ApplyTimeScale();
        var waves = WaveCount;
        while (Wave < waves)
        {
            Wave.Value += 1;
            var row =
                DatabaseManager.GetData(Data.DefenseWaveBases, entry => entry.Stage == Stage && entry.Wave == Wave)
                ?? throw new KeyNotFoundException($"[GameManager] Stage {Stage} has no wave {Wave.Value}");
            if (row.EnterGold > 0)
                AddGold(row.EnterGold);
            if (row.EnterSoul > 0)
                AddSoul(row.EnterSoul);
            EntityManager.NextWave(row.Count);

            // With a count of 0 the float division gives infinity, but the spawn loop does not run
            // and the interval goes unused.
            var interval = WaveSpawnSeconds / row.Count;
            var elapsed = 0f;
            CoreDebug.LogInfo($"[GameManager] Wave {Wave.Value} of {waves}: {row.Count} x {row.Code}");
            for (var spawned = 0; spawned < row.Count; spawned++)
            {
                // The first monster comes at once. The wait after each one, the last included,
                // makes the spawning fill the 15 seconds.
                EntityManager.CreateMonster(row, EntityType.Monster);
                while (elapsed < interval)
                {
                    yield return Wait.NextFrame;
                    elapsed += Time.Delta;
                }
                // The surplus is carried over, so frame length does not stretch the wave. With an
                // interval of 0.5 and a frame of 1.1 s, 0.6 remains: the next monster comes
                // without a wait, and 0.1 is left.
                elapsed -= interval;
            }

            if (Wave < waves)
            {
                yield return Wait.ScaledSeconds(WaveBreakSeconds);
                var aura = AuraManager.Aura;
                // Paid between waves, not after the last one. Gold is read after the break, so
                // what is spent in it earns nothing: 20 plus 0.5 times 251 gives 20 + 125 = 145.
                AddGold(aura.WaveEndGoldAddAura + (int)(aura.WaveEndGoldMultiplyAura * Gold));
            }
        }

        // Spawning the last wave is not enough: the field must be empty of monsters while a
        // crystal stands.
        yield return Wait.Until(() => EntityManager.CrystalCount >= 1 && MonsterCount == 0);
        BattleState = BattleState.Victory;
        yield return Wait.For(EndWave(true));
    }

    void AddGold(int amount)
    {
        // Income goes through here so that balance and total rise together; spending writes to
        // Gold directly.
        Gold.Value += amount;
        totalGold += amount;
    }

    void AddSoul(int amount)
    {
        Soul.Value += amount;
        totalSoul += amount;
    }

    public void EntityEvent(IEntityEvent entityEvent)
    {
        // Events before the battle and after its end change nothing here, so a monster killed
        // after a defeat pays nothing.
        if (battleState != BattleState.Battle)
            return;

        var type = entityEvent.Info.EntityType;
        switch (entityEvent)
        {
            case EntityCreated when type == EntityType.ChallengeMonster:
                ChallengeMonsterAliveCount += 1;
                break;
            case EntityRemoved when type == EntityType.ChallengeMonster:
                ChallengeMonsterAliveCount -= 1;
                break;
            case EntityCreated or EntityRemoved or HeroCountAdded or HeroCountRemoved when type == EntityType.Hero:
                // Taken from the entity manager instead of counted up and down, so several events
                // for one change still give the right number.
                HeroCount.Value = EntityManager.InHeroCount;
                break;
            // Only a kill pays. A removal lowers the count of living challengers but brings no
            // gold or soul.
            case EntityKilled when type is EntityType.Monster or EntityType.ChallengeMonster:
                var status = entityEvent.Info.Status;
                if (status.KillGold > 0)
                    AddGold(status.KillGold);
                if (status.KillSoul > 0)
                    AddSoul(status.KillSoul);
                if (type == EntityType.ChallengeMonster)
                    ChallengeMonsterKillCount += 1;
                break;
            case EntityKilled when type == EntityType.Crystal:
                BattleState = BattleState.Defeat;
                // Ends StartWave, so no more monsters spawn and no victory can follow. EndWave has
                // to start after this call, or it would be stopped as well.
                StopAllRoutines();
                StartRoutine(EndWave(false));
                break;
            // Only the skill with index 1 of these two heroes pays gold, with the fraction of its
            // value dropped.
            case HeroSkillActivated { Index: 1 } skill when skill.Info.Code is "Magnus" or "Estelle":
                AddGold((int)skill.SkillBase.Value);
                break;
        }
    }

    /// <summary>The player's pause. The connection's pause is kept apart: the match stands still while either holds.</summary>
    public void Pause(bool pause)
    {
        isPlayerPaused = pause;
        ApplyTimeScale();
    }

    void ChangedHubState(HubState hubState) => ChangedHubState();

    void OnNetworkDelayed(bool isDelayed) => ChangedHubState();

    /// <summary>Whether the connection holds the match still: the server is not ready, or slow to answer.</summary>
    public Func<bool> IsConnectionHolding { get; set; } = () => false;

    public void ChangedHubState()
    {
        // Both handlers drop their argument and ask again here, because either the state or a
        // delay alone is enough to hold the match.
        isConnectionPaused = IsConnectionHolding();
        ApplyTimeScale();
    }

    void ApplyTimeScale()
    {
        var bonus = battleState == BattleState.Prepare ? PrepareSpeedBonus : 1;
        // Either pause sets 0, and lifting one leaves the other in force. With an aura of 1 the
        // scale is 11 in Prepare and 2 in the other states.
        Time.Scale = isPlayerPaused || isConnectionPaused ? 0 : AuraManager.Aura.BattleSpeedAura + bonus;
    }
}
