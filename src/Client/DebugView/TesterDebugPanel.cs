using System.Globalization;
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.DebugView.Tester;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>Which number of the edited record a slider panel edits.</summary>
public enum SliderType
{
    StartAngle,
    IncreasingAngle,
    Distance,
    TargetCount,
    TestCount,
    TestTime,
    TargetBetweenAngle,
}

/// <summary>
/// The automatic testers: the entity test's record in five slots with its layout numbers and sides, the tests of
/// scenario lists, the debug speed and a world-boss battle with the player's heroes.
/// </summary>
public sealed partial class TesterDebugPanel : DebugPanel
{
    public const string DamageBarTestKey = DamageBarTester.Key;
    public const string EntityTestKey = "EntityDebugTester";
    public const string SynergyTestKey = "SynergyDebugTester";
    public const string TraitTestKey = "TraitTester";
    public const int SlotCount = 5;
    public const string TotemBoss = "Panhela";
    public const string Totem = "NajashTotem";
    public const string InfinityKey = "infinity";
    public const string ShowUiCaption = "UI 활성화";
    public const string HideUiCaption = "UI 비활성화";
    const string RandomCaption = "Random";

    readonly Dictionary<string, Test> testers = [];
    readonly EntitySaveJsonFormat?[] entityTesterDatum = new EntitySaveJsonFormat?[SlotCount];
    Label[] descriptionTexts = null!;
    SliderPanel[] sliderPanels = null!;
    Toggle[] targetAllianceToggles = null!;
    Toggle[] tileAllianceToggles = null!;
    Slider loadTestFilesSlider = null!;
    Label loadTestFileIndexText = null!;
    Slider timerSlider = null!;
    Label timerText = null!;
    Button entityTestButton = null!;
    Button stopButton = null!;
    Button damageBarTestButton = null!;
    Dropdown synergyDropdown = null!;
    Button synergyTestLoadButton = null!;
    Dropdown traitDropdown = null!;
    Button traitTestLoadButton = null!;
    Slider stageSlider = null!;
    Label stageText = null!;
    Button infinityTestLoadButton = null!;
    Button otherTestLoadButton = null!;
    Button testEntityButton = null!;
    Button targetEntityButton = null!;
    Button testStatusButton = null!;
    Button targetStatusButton = null!;
    Button uiActiveButton = null!;
    Label uiActiveText = null!;
    Label problemText = null!;
    EntityDebugTester? infinityTester;
    Dropdown worldBossDropdown = null!;
    InputField worldBossLevelInputField = null!;
    Button worldBossLoadButton = null!;

    /// <summary>The record the editor shows, which the entity test plays.</summary>
    public EntitySaveJsonFormat SectionEntityData { get; private set; } = new EntitySaveJsonFormat().Initialize();

    public IReadOnlyDictionary<string, Test> Testers => testers;

    public IReadOnlyList<SliderPanel> SliderPanels => sliderPanels;

    public IReadOnlyList<Toggle> TargetAllianceToggles => targetAllianceToggles;

    public override void Initialize(DebugPanelController debugPanelController)
    {
        base.Initialize(debugPanelController);
        var damageBar = new DamageBarTester();
        damageBar.Initialize(this);
        Register(new Test(DamageBarTestKey, descriptionTexts[0], damageBar));
        Register(new SynergyTest(SynergyTestKey, descriptionTexts[1], NewEntityTester()));
        Register(new EntityTest(EntityTestKey, descriptionTexts[2], NewEntityTester(), this));
        Register(new SynergyTest(TraitTestKey, descriptionTexts[3], NewEntityTester()));

        WireScenarios(synergyDropdown, synergyTestLoadButton, SynergyTestKey, TestResources.SynergyFolder);
        timerSlider.Changed.Add(SetTimeScale);
        otherTestLoadButton.Clicked.SetListener(() =>
            DebugPanelController.EntitySelectionPanel.Show(
                SectionEntityData.GetFirstEntityCode(isTester: true),
                true,
                PanelType.Load,
                LoadOtherEntityTesterData
            )
        );
        loadTestFilesSlider.Changed.Add(value => LoadEntityTesterData((int)value));
        foreach (var type in Enum.GetValues<SliderType>())
        {
            sliderPanels[(int)type].dataSlider.Changed.Add(value => SetTestData(type, value));
            sliderPanels[(int)type].randomToggle.Changed.Add(isOn => SetTestData(type, isOn));
        }
        for (var index = 0; index < targetAllianceToggles.Length; index++)
        {
            var side = (TargetType)index;
            targetAllianceToggles[index]
                .Changed.Add(isOn => SectionEntityData.TargetType = isOn ? side : SectionEntityData.TargetType);
            tileAllianceToggles[index]
                .Changed.Add(isOn => SectionEntityData.TileType = isOn ? side : SectionEntityData.TileType);
        }
        WireScenarios(traitDropdown, traitTestLoadButton, TraitTestKey, TestResources.TraitFolder);
        stageSlider.Changed.Add(value => stageText.Text = value.ToString(CultureInfo.InvariantCulture));
        infinityTestLoadButton.Clicked.SetListener(StartInfinityTest);

        damageBarTestButton.Clicked.SetListener(() => StartTesterDebugMode(DamageBarTestKey));
        entityTestButton.Clicked.SetListener(() => StartTesterDebugMode(EntityTestKey));
        stopButton.Clicked.SetListener(() => StartTesterDebugMode(""));
        testEntityButton.Clicked.SetListener(() => ShowEntitySelectionPanel(true));
        targetEntityButton.Clicked.SetListener(() => ShowEntitySelectionPanel(false));
        testStatusButton.Clicked.SetListener(() => ShowEntityStatusPanel(true));
        targetStatusButton.Clicked.SetListener(() => ShowEntityStatusPanel(false));

        LoadEntityTesterDatum(SectionEntityData.GetFirstEntityCode(isTester: true));
        LoadEntityTesterData((int)loadTestFilesSlider.Value);

        uiActiveButton.Clicked.SetListener(ToggleGameUi);
        worldBossDropdown.Options = [.. DataBase.Instance.WorldBossBases.Keys];
        worldBossLoadButton.Clicked.SetListener(StartWorldBossBattle);
    }

    /// <summary>Stops every test, then starts the one of the key; an unknown key only stops them.</summary>
    public void StartTesterDebugMode(string code)
    {
        foreach (var test in testers.Values)
            test.Tester.Stop();
        if (testers.TryGetValue(code, out var chosen))
        {
            chosen.StartTesterDebugMode();
            Say(chosen.Tester is EntityDebugTester { Problem: { Length: > 0 } problem } ? problem : "");
        }
    }

    EntityDebugTester NewEntityTester()
    {
        var tester = new EntityDebugTester(DebugPanelController);
        tester.Initialize(this);
        return tester;
    }

    public void RenewDescription(string code, string description)
    {
        if (testers.TryGetValue(code, out var test))
            test.DescriptionText.Text = description;
    }

    /// <summary>Makes a shipped scenario list the records of the test under the key; a list that does not read stays out.</summary>
    public void SelectScenario(int x, string key, string path, Dropdown scenarioDropdown)
    {
        if (
            scenarioDropdown.Options.ElementAtOrDefault(x) is not { } name
            || testers.GetValueOrDefault(key) is not SynergyTest test
        )
            return;
        if (TesterRecords.ReadList(TestResources.Read(path + name) ?? "", out var problem) is not { } records)
        {
            Say($"{path}{name}: {problem}");
            return;
        }
        Say("");
        test.EntityTesterDatum = records;
    }

    /// <summary>Fills the five slots with the shipped records of an entity, or a new record when it has none.</summary>
    public void LoadEntityTesterDatum(string code)
    {
        var count = TestResources.FillSlots(code, entityTesterDatum, out var problem);
        if (problem.Length > 0)
        {
            Say(problem);
            return;
        }
        if (count == 0)
            CreateEntityTesterData(0, code);
        loadTestFilesSlider.SetSilently(0);
        LoadEntityTesterData(0);
    }

    /// <summary>Another entity's shipped record, as the selection gives it back, played by the current entity.</summary>
    public void LoadOtherEntityTesterData(string data)
    {
        if (TesterRecords.Read(data, out _) is { } record)
        {
            record.SetKey(SectionEntityData.GetFirstEntityCode(isTester: true), true);
            var slot = Math.Clamp((int)loadTestFilesSlider.Value, 0, SlotCount - 1);
            entityTesterDatum[slot] = record;
            SectionEntityData = record;
        }
        ReInitialize();
    }

    /// <summary>Chooses the first tested or target entity of the edited record; a new tested entity brings its records.</summary>
    public void ShowEntitySelectionPanel(bool isTestEntity)
    {
        var edited = SectionEntityData;
        DebugPanelController.EntitySelectionPanel.Show(
            edited.GetFirstEntityCode(isTestEntity),
            isTestEntity,
            PanelType.Select,
            code =>
            {
                edited.SetKey(code, isTestEntity);
                if (isTestEntity)
                    LoadEntityTesterDatum(code);
                else
                    ReInitialize();
            }
        );
    }

    public void ShowEntityStatusPanel(bool isTestEntity)
    {
        var entries = isTestEntity ? SectionEntityData.testEntityData : SectionEntityData.targetEntityData;
        if (entries is [var first, ..])
            DebugPanelController.EntityStatusPanel.Show(first);
    }

    /// <summary>The endless test: the shipped record at the chosen stage, on a tester of its own that no other test stops.</summary>
    public void StartInfinityTest()
    {
        if (TesterRecords.Read(TestResources.Read(TestResources.InfinityMode) ?? "", out var problem) is not { } record)
        {
            Say($"{TestResources.InfinityMode}: {problem}");
            return;
        }
        record.Stage = (int)stageSlider.Value;
        infinityTester?.Stop();
        infinityTester = NewEntityTester();
        infinityTester.EntitySaveJsonFormatList.Add(record);
        infinityTester.Start(InfinityKey);
        Say(infinityTester.Problem);
    }

    public EntityDebugTester? InfinityTester => infinityTester;

    /// <summary>Hides the game's own interface, or shows it again.</summary>
    public void ToggleGameUi()
    {
        var canvas = UICanvas.Instance.Object;
        canvas.Opacity = canvas.Opacity == 0 ? 1 : 0;
        uiActiveText.Text = canvas.Opacity == 0 ? ShowUiCaption : HideUiCaption;
    }

    /// <summary>Slot <paramref name="index"/> becomes a new record whose first tested entity is the code.</summary>
    public void CreateEntityTesterData(int index, string code)
    {
        var record = new EntitySaveJsonFormat().Initialize();
        record.SetKey(code, true);
        entityTesterDatum[index] = record;
    }

    /// <summary>Edits the record of a slot, made anew for the first slot's entity when the slot is empty.</summary>
    public void LoadEntityTesterData(int index)
    {
        index = Math.Clamp(index, 0, SlotCount - 1);
        if (entityTesterDatum[index] is null)
            CreateEntityTesterData(
                index,
                entityTesterDatum[0]?.GetFirstEntityCode(isTester: true)
                    ?? SectionEntityData.GetFirstEntityCode(isTester: true)
            );
        SectionEntityData = entityTesterDatum[index]!;
        ReInitialize();
    }

    /// <summary>Shows the edited record in every control.</summary>
    public void ReInitialize()
    {
        var record = SectionEntityData;
        // The tester's own factor, not the time scale: that is 0 while anything holds a pause, and read back as a
        // choice it would keep the game stopped after the pause ends.
        timerSlider.SetSilently(Client.ScaledGameSpeedDebug * 10);
        timerText.Text = Client.ScaledGameSpeedDebug.ToString(CultureInfo.InvariantCulture);
        targetAllianceToggles[(int)record.TargetType].IsOn = true;
        tileAllianceToggles[(int)record.TileType].IsOn = true;
        loadTestFileIndexText.Text = loadTestFilesSlider.Value.ToString(CultureInfo.InvariantCulture);
        RenewDescription(EntityTestKey, record.Description ?? "");
        foreach (var type in Enum.GetValues<SliderType>())
        {
            var panel = sliderPanels[(int)type];
            var member = MemberOf(record, type);
            var (number, isRandom) = (member.Number(), member.IsRandom());
            panel.randomToggle.IsOn = isRandom;
            panel.dataSlider.Value = number / panel.sliderRatio;
            panel.dataSlider.Object.SetActive(!isRandom);
            panel.dataNumberText.Text = isRandom ? RandomCaption : number.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The slider's value times its ratio, kept as a whole number and shown as it is.</summary>
    public void SetTestData(SliderType sliderType, float data)
    {
        var panel = sliderPanels[(int)sliderType];
        var value = panel.Worth(data);
        MemberOf(SectionEntityData, sliderType).SetNumber((int)value);
        panel.dataNumberText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetTestData(SliderType sliderType, bool data)
    {
        var panel = sliderPanels[(int)sliderType];
        MemberOf(SectionEntityData, sliderType).SetRandom(data);
        panel.dataSlider.Object.SetActive(!data);
        panel.dataNumberText.Text = data
            ? RandomCaption
            : panel.Worth(panel.dataSlider.Value).ToString(CultureInfo.InvariantCulture);
    }

    public void SetTimeScale(float value)
    {
        Client.ScaledGameSpeedDebug = value * 0.1f;
        timerText.Text = Client.ScaledGameSpeedDebug.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A battle against the chosen world boss at the typed row, with the heroes in the deck. Their stat points are
    /// spent on copies, so that the player's own document stays as the server has it.
    /// </summary>
    public void StartWorldBossBattle()
    {
        if (
            !DebugUi.TryReadInt(worldBossLevelInputField, out var row)
            || row < 0
            || worldBossDropdown.SelectedOption is not { } code
            || SceneTree.Find<RoomLauncher>(includeInactive: true) is not { } launcher
        )
            return;

        var room = CreateWorldBossRoom(code, row, Client.Game);
        this.Run(launcher.StartRoom(room), driver => CompletedWordBossRoomAction(driver, code));
    }

    public static Room CreateWorldBossRoom(string code, int row, Game game)
    {
        var room = new Room(
            1,
            DataBase.MaxStage,
            row,
            0,
            RoomHiddenType.Normal,
            DungeonType.Stage,
            GuildWarBuildingType.Gate
        ).CopyAndClear();
        room.Open(new BattleDecision(row * 5 + 45, null, null), game);
        List<ISpawner> red =
        [
            SpawnerFactory.CreateMonsterSpawner(
                code,
                room,
                EntityRank.Unique,
                General.TeamType.Red,
                new Vector(12, 8),
                Vector.One
            ),
        ];
        if (code == TotemBoss)
            red.Add(
                SpawnerFactory.CreateMonsterSpawner(
                    Totem,
                    room,
                    EntityRank.Normal,
                    General.TeamType.Red,
                    new Vector(14, 14),
                    Vector.One
                )
            );

        var blue = new List<ISpawner>();
        foreach (var info in game.GetHeroInfos(room.DungeonType).Where(info => info.IsInBattle()))
        {
            // The record is copied with its hero, which spends its points through it; the player's own stay unspent.
            var copy = DataBase.Copy(info);
            if (copy.GetCurrentAuto().IsStatOn)
                copy.Hero.StatUpAuto(game);
            blue.Add(
                new HeroSpawner(
                    copy.Hero,
                    copy.GetUsingEquips(game),
                    copy.GetUsingCore(game),
                    General.TeamType.Blue,
                    copy.SpawnPosition,
                    Vector.One
                )
            );
        }
        room.SetRedSpawners(red);
        room.SetBlueSpawners(blue);
        return room;
    }

    void CompletedWordBossRoomAction(RoomDriver roomDriver, string code)
    {
        if (roomDriver.BattleRenderer is { } renderer)
            this.Run(renderer.LoadBackground(code, true, true, true, true));
    }

    protected override void OnEnabled()
    {
        if (sliderPanels is not null && testers.Count > 0)
            ReInitialize();
    }

    protected override void OnDestroyed()
    {
        foreach (var test in testers.Values)
            test.Tester.Stop();
        infinityTester?.Stop();
    }

    void Register(Test test) => testers.Add(test.Key, test);

    void WireScenarios(Dropdown dropdown, Button start, string key, string folder)
    {
        dropdown.Options = TestResources.List(folder);
        dropdown.Changed.Add(x => SelectScenario(x, key, folder, dropdown));
        start.Clicked.SetListener(() => StartTesterDebugMode(key));
        dropdown.SetSilently(0);
        if (dropdown.Options.Count > 0)
            SelectScenario(0, key, folder, dropdown);
    }

    void Say(string problem)
    {
        problemText.Text = problem;
        problemText.Object.SetActive(problem.Length > 0);
    }

    /// <summary>The record's number that a slider panel edits.</summary>
    static Member MemberOf(EntitySaveJsonFormat record, SliderType type) =>
        type switch
        {
            SliderType.StartAngle => Member.Of(record.TargetStartAngle!),
            SliderType.IncreasingAngle => Member.Of(record.IncreasingAngle!),
            SliderType.Distance => Member.Of(record.TargetDistance!),
            SliderType.TargetCount => Member.Of(record.TargetEntityCount!),
            SliderType.TestCount => Member.Of(record.TestCount!),
            SliderType.TestTime => Member.Of(record.TestTime!),
            _ => Member.Of(record.AngleBetweenTargets!),
        };

    /// <summary>One number of the record, whole or not, as the editor reads and writes it.</summary>
    sealed record Member(Func<float> Number, Action<int> SetNumber, Func<bool> IsRandom, Action<bool> SetRandom)
    {
        public static Member Of(NumberRandom<int> number) =>
            new(() => number.Number, value => number.Number = value, () => number.IsRandom, on => number.IsRandom = on);

        public static Member Of(NumberRandom<float> number) =>
            new(() => number.Number, value => number.Number = value, () => number.IsRandom, on => number.IsRandom = on);
    }

    /// <summary>The controls of one number: its text, its slider, its random switch and how much a step is worth.</summary>
    public sealed record SliderPanel(Label dataNumberText, Slider dataSlider, Toggle randomToggle, int sliderRatio)
    {
        const int ShownDecimals = 3;

        /// <summary>What a slider value stands for, without the float's stray last digits.</summary>
        public float Worth(float value) => (float)Math.Round((double)value * sliderRatio, ShownDecimals);
    }

    /// <summary>A registered test, with the text that its tester keeps up to date.</summary>
    public class Test(string key, Label descriptionText, UpdateTester tester)
    {
        public string Key { get; } = key;

        public Label DescriptionText { get; } = descriptionText;

        public UpdateTester Tester { get; } = tester;

        public void RenewDescription(string description) => DescriptionText.Text = description;

        public virtual void StartTesterDebugMode() => Tester.Start(Key);

        /// <summary>Plays the records in order; none at all plays nothing.</summary>
        protected void Play(IEnumerable<EntitySaveJsonFormat> records)
        {
            var tester = (EntityDebugTester)Tester;
            tester.EntitySaveJsonFormatList.Clear();
            tester.EntitySaveJsonFormatList.AddRange(records);
            tester.Start(Key);
        }
    }

    /// <summary>A test of a list of shipped records.</summary>
    public sealed class SynergyTest(string key, Label descriptionText, EntityDebugTester tester)
        : Test(key, descriptionText, tester)
    {
        public List<EntitySaveJsonFormat> EntityTesterDatum { get; set; } = [];

        public override void StartTesterDebugMode() => Play(EntityTesterDatum);
    }

    /// <summary>The test of the record in the editor.</summary>
    public sealed class EntityTest(string key, Label descriptionText, EntityDebugTester tester, TesterDebugPanel owner)
        : Test(key, descriptionText, tester)
    {
        public override void StartTesterDebugMode() => Play([owner.SectionEntityData]);
    }
}
