/*
 * Makes, removes and records entities in the running battle, and edits the presets of sound clips.
 * ChooseEntity sets the code and a fresh entry, the stat and trait editors receive that entry, and
 * CreateEditedEntity spawns from it and adds a copy to the record. Saving writes the record to a
 * file; loading a file or reopening the room starts a test battle and puts an empty record in its
 * place. Picked entities and the tile come from DebugPanelController, whose marker list is shared,
 * so killing or removing entities also drops their markers there. Initialize must run first, since
 * it wires the buttons and creates the record.
 */
using System.Globalization;
using Vantrel.Battle;
using Vantrel.Common;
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
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>
/// Entities in the running battle: make a chosen one on the chosen tile with its stats, traits and skill, kill or
/// remove the picked ones, give them node boards, open the room again in test mode; keep what was made as a tester
/// record, save it, list the files and load one as a test battle; and tune and mail the sound presets.
/// </summary>
public sealed class EntityDebugPanel : DebugPanel
{
    Dropdown entityDropDown = null!;
    Button saveButton = null!;
    Button refreshButton = null!;
    Button loadButton = null!;
    Label problemText = null!;
    /// <summary>
    /// Gains one entry per successful CreateEditedEntity. It is replaced by an empty record when
    /// the room is reopened and after a loaded file has started, so a save covers only what was
    /// made since then.
    /// </summary>
    EntitySaveJsonFormat entitySaveJsonFormat = null!;
    Dropdown soundDropDown = null!;
    Slider soundVolumeSlider = null!;
    Label soundVolumeText = null!;
    Slider soundDelaySlider = null!;
    Label soundDelayText = null!;
    Button soundButton = null!;
    Button mailButton = null!;

    Button entityButton = null!;
    Label entityText = null!;
    Dropdown teamTypeDropDown = null!;
    Dropdown rankTypeDropDown = null!;
    Dropdown entitySkinDropDown = null!;
    Button statusButton = null!;
    Button specialsButton = null!;
    Button createButton = null!;
    Button killEntityButton = null!;
    Button removeSelectedButton = null!;
    Button cancelSelectedButton = null!;
    Button allRemoveButton = null!;
    InputField nodeBoardInputField = null!;
    Button nodeBoardButton = null!;
    Button reinitializeRoomButton = null!;
    /// <summary>
    /// Null until the first choice, and always set together with entityTesterData;
    /// CreateEditedEntity does nothing while either is missing.
    /// </summary>
    string? entityCode;
    /// <summary>
    /// The same instance goes to the stat and trait editors and is read again at creation, so
    /// replacing it drops what was entered for the previous choice.
    /// </summary>
    EntityTesterData? entityTesterData;

    public string? EntityCode => entityCode;

    public EntityTesterData? EditedEntry => entityTesterData;

    public const string SoundMailSubject = "[Vantrel] 사운드 데이터";

    /// <summary>
    /// Null when no clip is selected; ShowPreset then falls back to the default preset and the save
    /// button does nothing.
    /// </summary>
    public string? ChosenSoundText => soundDropDown.SelectedOption;

    public EntitySaveJsonFormat Record => entitySaveJsonFormat;

    public override void Initialize(DebugPanelController debugPanelController)
    {
        base.Initialize(debugPanelController);
        // The options are the enum's own member names because CreateEditedEntity turns the
        // selected text back with Enum.TryParse. Translated captions here would make that parse
        // fail, and no entity would be made.
        teamTypeDropDown.Options = Enum.GetNames<General.TeamType>();
        rankTypeDropDown.Options = Enum.GetNames<EntityRank>();
        // Only heroes have looks to choose, so the list stays hidden until ChooseEntity meets a
        // hero.
        entitySkinDropDown.Object.SetActive(false);
        entityButton.Clicked.SetListener(() =>
            DebugPanelController.EntitySelectionPanel.Show(entityCode ?? "", true, PanelType.Select, ChooseEntity)
        );
        // Before an entity is chosen there is no entry to edit, so the press is ignored; the trait
        // and skill button below keeps the same rule.
        statusButton.Clicked.SetListener(() =>
        {
            if (entityTesterData is { } entry)
                DebugPanelController.EntityStatusPanel.Show(entry);
        });
        specialsButton.Clicked.SetListener(() =>
        {
            if (entityTesterData is { } entry)
                DebugPanelController.EntitySpecialPanel.Show(entry);
        });
        nodeBoardButton.Clicked.SetListener(() => AddNodeBoard(nodeBoardInputField.Text.Trim()));
        createButton.Clicked.SetListener(CreateEditedEntity);
        killEntityButton.Clicked.SetListener(KillEntity);
        removeSelectedButton.Clicked.SetListener(RemoveSelectedEntities);
        cancelSelectedButton.Clicked.SetListener(CancelSelectedEntities);
        allRemoveButton.Clicked.SetListener(AllRemoveEntity);
        reinitializeRoomButton.Clicked.SetListener(ReInitializeRoom);
        entitySaveJsonFormat = EmptyRecord();
        saveButton.Clicked.SetListener(SaveEntityTesterData);
        refreshButton.Clicked.SetListener(RefreshValue);
        loadButton.Clicked.SetListener(GetEntityTesterData);
        SoundEventRegistered();
        RefreshValue();
    }

    /// <summary>The mail of every sound preset, to the developers' address, as a link for the device's mail.</summary>
    public static string SoundPresetsMail(string address, string presetsJson) =>
        $"mailto:{address}?subject={SoundMailSubject.EscapeURL()}&body={presetsJson.EscapeURL()}";

    /// <summary>
    /// The drop-down and the sliders get their handlers through Add, not SetListener, so this
    /// counts on running once; DebugPanelController.Initialize ensures that with its flag.
    /// </summary>
    void SoundEventRegistered()
    {
        // Ordinal order keeps the list the same under every device language.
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
            // The mail carries the presets stored under this key, not the present slider
            // positions. With nothing stored it carries an empty dictionary.
            var presets =
                JsonResources.LoadJsonOrDefault<Dictionary<string, AudioClipPreset>>(Audio.AudioClipPresetKey) ?? [];
            Device.OpenUrl(SoundPresetsMail(ClientSettings.DeveloperAddress, DataBase.SerializeToJson(presets)));
        });
        // Shows the preset of the clip that is selected from the start, before any change of the
        // drop-down.
        ShowPreset();
    }

    void ShowPreset()
    {
        var preset = ChosenSoundText is { } name ? Client.Audio.GetAudioClipPreset(name) : AudioClipPreset.Default;
        soundVolumeSlider.Value = preset.Volume;
        soundDelaySlider.Value = preset.Delay;
        // Called directly so that both labels are written even if assigning Value raised no
        // change, as when the new clip has the same volume as the last.
        Snap(soundVolumeSlider, soundVolumeText, soundVolumeSlider.Value);
        Snap(soundDelaySlider, soundDelayText, soundDelaySlider.Value);
    }

    /// <summary>Keeps a preset to two decimals, rounding half to even, and shows it so.</summary>
    static void Snap(Slider slider, Label text, float value)
    {
        // A tie goes to the even digit: 0.125 becomes 0.12, while 0.375 becomes 0.38.
        var snapped = (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
        // Snap itself runs from the slider's Changed event, so the rounded value is put back
        // silently to keep it from calling itself again.
        slider.SetSilently(snapped);
        text.Text = snapped.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The entity to make next, with the stats of its record; a hero also chooses its look.</summary>
    public void ChooseEntity(string code)
    {
        entityCode = code;
        // Choosing starts a new entry even when the code is the same as before, which discards
        // earlier edits.
        entityTesterData = new EntityTesterData(code);
        entityText.Text = code;
        // A code missing from the data gives null here, so it counts as no hero and the look list
        // is hidden.
        var isHero = DataBase.Instance.EntityBases.GetValueOrDefault(code) is HeroBase;
        entitySkinDropDown.Object.SetActive(isHero);
        if (isHero)
        {
            // The list holds suffixes, not whole skin codes; CreateEditedEntity puts the hero's
            // code back in front. For a hero "H1", the option "_b" becomes "H1_b", while the first
            // option is passed on unchanged.
            entitySkinDropDown.Options =
            [
                SkinBase.NormalCode,
                .. DataBase
                    .Instance.SkinBases.Values.Where(skin => skin.HeroCode == code)
                    .Select(skin => skin.CodeSuffix),
            ];
            // Returns to the normal look, so that an index chosen for the previous hero does not
            // carry over to this one's list.
            entitySkinDropDown.SetSilently(0);
        }
    }

    /// <summary>Makes the chosen entity on the chosen tile and notes it in the record, in its side's list.</summary>
    public void CreateEditedEntity()
    {
        // Everything is checked before anything is built: a chosen entity, a running battle and
        // room, a readable team, and a code that belongs to a creature. If one is missing, the
        // press ends without a message and the record is unchanged.
        if (
            entityCode is not { } code
            || entityTesterData is not { } entry
            || Battle is not { } battle
            || DebugPanelController.RoomDriver?.Room is not { } room
            || !Enum.TryParse<General.TeamType>(teamTypeDropDown.SelectedOption, out var team)
            || DataBase.Instance.EntityBases.GetValueOrDefault(code) is not CreatureBase creature
        )
            return;

        var tile = DebugPanelController.SpawnTile;
        ISpawner spawner;
        // A hero takes its look and traits from the panel, and the rank list plays no part. Other
        // creatures take rank, skill and traits through the spawner factory instead.
        if (creature is HeroBase)
        {
            var hero = new Hero(code, 1, 1);
            // "Normal" is the hero's own look, which has no code of its own.
            var suffix = entitySkinDropDown.SelectedOption ?? SkinBase.NormalCode;
            hero.SetSkin(suffix == SkinBase.NormalCode ? SkinBase.NormalCode : code + suffix);
            foreach (var trait in entry.traitCodes ?? [])
                hero.AddTrait(new Trait(trait));
            spawner = new HeroSpawner(hero, null, null, team, tile, Vector.One);
        }
        else
        {
            // Unlike the team, an unreadable rank does not stop the creation; it falls back to
            // Normal.
            var rank = Enum.TryParse<EntityRank>(rankTypeDropDown.SelectedOption, out var chosen)
                ? chosen
                : EntityRank.Normal;
            spawner = SpawnerFactory.CreateMonsterSpawner(
                code,
                Client.Game.Stage,
                room,
                rank,
                team,
                tile,
                Vector.One,
                RandomGenerator.CreateRandom(),
                entry.skillCode,
                entry.traitCodes,
                0
            );
        }

        // The record is written only after a successful spawn, so an entity the battle did not
        // make never reaches a saved file.
        if (battle.SpawnEntity(spawner) is not { } entity)
            return;
        entity.General.State = General.StateType.Idle;
        entry.SetEntityCombat(entity);
        entry.Position = tile;
        // The entry stays open for further edits and may be used for the next creation, so the
        // record needs its own deep copy; sharing the instance would let later edits change
        // entities already noted.
        var copy = entry.DeepCopy();
        // Set after copying, so only the recorded entry has zero here and the edited one keeps its
        // value. The copy then goes to testEntityData for Blue and to targetEntityData for any
        // other team; EmptyRecord guarantees that both lists exist.
        copy.SetEntityComponent("Dodge", Fixed.Zero);
        (
            team == General.TeamType.Blue
                ? entitySaveJsonFormat.testEntityData!
                : entitySaveJsonFormat.targetEntityData!
        ).Add(copy);
    }

    /// <summary>Kills every chosen entity; one that is dead already stays so.</summary>
    public void KillEntity() => ForEachSelected(entity => entity.General.State = General.StateType.Dead);

    /// <summary>
    /// A marker can outlive its entity's stay in the battle, so membership is checked before
    /// removal. The marker is dropped in either case.
    /// </summary>
    public void RemoveSelectedEntities() =>
        ForEachSelected(entity =>
        {
            if (Battle is { } battle && battle.GetEntities().Contains(entity))
                battle.RemoveEntity(entity);
        });

    public void CancelSelectedEntities() => DebugPanelController.CancelAllSelectedEntity();

    /// <summary>
    /// The picked ones go first because that pass also clears their markers; RemoveAllEntity then
    /// takes the entities that were never picked.
    /// </summary>
    public void AllRemoveEntity()
    {
        RemoveSelectedEntities();
        Battle?.RemoveAllEntity();
    }

    public void AddNodeBoard(string code)
    {
        // An unknown code is ignored before any entity is touched.
        if (!DataBase.Instance.NodeBoards.ContainsKey(code))
            return;
        // The markers stay, unlike after killing or removing, so several boards can be given to
        // the same selection in turn.
        foreach (var marker in DebugPanelController.SelectDebugEntityUIs)
            marker.Entity?.Behavior.AddNodeBoard(marker.Entity, code);
    }

    /// <summary>Opens the room again in test mode with every entity of the battle, each on its side.</summary>
    public void ReInitializeRoom()
    {
        if (
            DebugPanelController.RoomDriver is not { } driver
            || SceneTree.Find<RoomLauncher>(includeInactive: true) is not { } launcher
        )
            return;
        List<ISpawner> red = [];
        List<ISpawner> blue = [];
        // Without a battle both lists stay empty and the room still opens. The lists take each
        // entity's spawner, not the entity itself, and any team other than Blue counts as red.
        foreach (var entity in Battle?.GetEntities() ?? [])
        {
            // Projectiles are among the battle's entities too; without this skip their spawners
            // would be handed to the new room as members of a side.
            if (entity.Spawner is ProjectileSpawner)
                continue;
            (entity.General.Team == General.TeamType.Blue ? blue : red).Add(entity.Spawner);
        }

        var room = TestBattle.CreateRoom(driver.Room.Stage);
        room.SetRedSpawners(red);
        room.SetBlueSpawners(blue);
        // Emptied at once, without waiting for the room to start; entities carried over from the
        // old battle are therefore not in the next save.
        entitySaveJsonFormat = EmptyRecord();
        // Test mode belongs to the new room's controller, so it is switched on in the
        // continuation, when the started room is at hand.
        this.Run(launcher.StartRoom(room), started => started.BattleRenderer?.Controller?.ActiveTestMode());
    }

    /// <summary>
    /// Looked up on each use, because the controller swaps RoomDriver when the room changes; a
    /// stored battle would go stale. Null when the room, its renderer or its controller is missing.
    /// </summary>
    BattleController? Battle => DebugPanelController.RoomDriver?.BattleRenderer?.Controller;

    /// <summary>Each pass takes the first marker, so that the list may shrink as it goes.</summary>
    void ForEachSelected(Action<Entity> act)
    {
        var markers = DebugPanelController.SelectDebugEntityUIs;
        // The starting count bounds the passes, and the second test covers an act that empties the
        // list itself. With three markers the list has 3, 2 and 1 at the start of each pass. A
        // foreach would throw here, since CancelSelectedEntity removes from this very list.
        for (var count = markers.Count; count > 0 && markers.Count > 0; count--)
        {
            var marker = markers[0];
            // A marker without an entity is skipped by the act but still dropped, otherwise it
            // would stay at index 0 and block the rest.
            if (marker.Entity is { } entity)
                act(entity);
            DebugPanelController.CancelSelectedEntity(marker);
        }
    }

    /// <summary>
    /// Both lists are created here because CreateEditedEntity adds to them without a null check, so
    /// each fresh record should come from this method.
    /// </summary>
    static EntitySaveJsonFormat EmptyRecord()
    {
        var record = new EntitySaveJsonFormat().Initialize();
        (record.testEntityData, record.targetEntityData) = ([], []);
        return record;
    }

    public void SaveEntityTesterData()
    {
        // Only file and permission failures become a message on the panel; other exceptions pass
        // on to the caller.
        try
        {
            Say($"'{TesterFiles.Save(entitySaveJsonFormat, Clock.Now)}' 저장됨", isProblem: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Say($"저장하지 못했습니다: {error.Message}");
            // Leaves the file list as it is, so the reason for the failure stays in view.
            return;
        }
        // A plain refresh would blank the line that has just reported the saved file.
        RefreshValue(keepMessage: true);
    }

    public void RefreshValue() => RefreshValue(keepMessage: false);

    void RefreshValue(bool keepMessage)
    {
        entityDropDown.Options = TesterFiles.List();
        // Selects the last name: index 2 of three files, and -1 when there are none.
        entityDropDown.Value = entityDropDown.Options.Count - 1;
        // An empty list is reported even with keepMessage, which only protects an earlier message
        // while files exist.
        if (entityDropDown.Options.Count == 0)
            Say("저장된 기록이 없습니다");
        else if (!keepMessage)
            Say("");
    }

    /// <summary>Plays the chosen file in a test room at the stage of the room that runs now.</summary>
    public void GetEntityTesterData()
    {
        if (DebugPanelController.RoomDriver is not { } driver)
            return;
        if (entityDropDown.SelectedOption is not { } name)
            return;
        // Each check from here on reports its reason and returns before anything starts, so a
        // rejected file leaves both the running battle and the present record alone.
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
        if (TestBattle.Unplayable(record) is { } stray)
        {
            Say(stray);
            return;
        }

        // Clears the reason left by an earlier failed attempt before the battle starts.
        Say("");
        // The record is emptied in the continuation, not before the start, so what was made so far
        // is kept until the test battle has been started.
        this.Run(
            TestBattle.StartAsync(launcher, record, TestBattle.Layout.Panel, stage: driver.Room.Stage),
            _ => entitySaveJsonFormat = EmptyRecord()
        );
    }

    void Say(string message, bool isProblem = true)
    {
        problemText.Text = message;
        problemText.Color = isProblem ? Theme.Bad : Theme.Good;
        // An empty message hides the line altogether, which is how callers clear it.
        problemText.Object.SetActive(message.Length > 0);
    }

    /// <summary>
    /// The drop-downs begin empty and are filled by Initialize or ChooseEntity. The panel's name at
    /// the end matters: DebugPanelController compares hits with it to let a press on this one
    /// object still pick in the field, so another name would stop that.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EntityDebugPanel view) =>
        DebugUi
            .Panel(
                "개체",
                Ui.Row(
                        DebugUi.Button("개체 고르기").Into(out view.entityButton),
                        DebugUi
                            .Text("-", TextStyles.Number)
                            .Colored(Theme.Gold)
                            .Width(DebugUi.FieldWidth)
                            .Into(out view.entityText)
                    )
                    .Gap(Sizes.Gap),
                DebugUi.Buttons(
                    DebugUi.Dropdown(out view.teamTypeDropDown, []),
                    DebugUi.Dropdown(out view.rankTypeDropDown, []),
                    DebugUi.Dropdown(out view.entitySkinDropDown, [])
                ),
                DebugUi.Buttons(
                    DebugUi.Button("능력치").Into(out view.statusButton),
                    DebugUi.Button("특성 · 기술").Into(out view.specialsButton),
                    DebugUi.Button("만들기", Tone.Primary).Into(out view.createButton)
                ),
                DebugUi.Buttons(
                    DebugUi.Button("죽이기", Tone.Danger).Into(out view.killEntityButton),
                    DebugUi.Button("없애기").Into(out view.removeSelectedButton),
                    DebugUi.Button("선택 취소").Into(out view.cancelSelectedButton),
                    DebugUi.Button("모두 없애기", Tone.Danger).Into(out view.allRemoveButton)
                ),
                DebugUi.Field(
                    "노드 보드",
                    out view.nodeBoardInputField,
                    DebugUi.Button("노드 보드 추가").Width(DebugUi.FieldWidth).Into(out view.nodeBoardButton),
                    "nodeBoardInputField"
                ),
                DebugUi.Button("시험 모드로 다시 열기").Into(out view.reinitializeRoomButton),
                DebugUi.Text("- 시험 기록 -").Colored(Theme.PaleGold),
                DebugUi.Dropdown(out view.entityDropDown, []),
                DebugUi.Buttons(
                    DebugUi.Button("저장").Into(out view.saveButton),
                    DebugUi.Button("새로고침").Into(out view.refreshButton),
                    DebugUi.Button("불러오기", Tone.Primary).Into(out view.loadButton)
                ),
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
