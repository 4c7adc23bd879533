/*
 * Shows a battle in a scene without the game's usual flow around it, so that a test decides who
 * fights and when. Open comes first: it sets up the game data, loads the scene with this component
 * in it and finds the renderer there. Show then hands the renderer a controller for the skirmish's
 * room, and Fight starts that controller. From then on the component's own fixed step ticks the
 * battle, while tests look up entities and views or raise events through the same controller.
 */
using Vantrel.Battle;
using Vantrel.Battle.EntityViews;
using Vantrel.Content;
using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Content.Battles;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support;

/// <summary>The battle field with a fight of the test's own choosing on it: no server, no player, no room driver.</summary>
public sealed class StagedBattle : Component
{
    /// <summary>
    /// Built at the first Open and reused by each later one in the process.
    /// </summary>
    static readonly Lazy<DataBase> Data = new(GameData.Build);

    GameDriver game = null!;

    public BattleRenderer Renderer { get; private set; } = null!;

    /// <summary>
    /// Read through the renderer at each use, because Show gives it a new controller.
    /// </summary>
    public BattleController Battle => Renderer.Controller;

    public static StagedBattle Open(GameDriver game)
    {
        var stage = new StagedBattle { game = game };
        // The data is initialized before the scene loads.
        game.OpenCanvas().Run(() => DataBase.Initialize(Data.Value));
        game.Await(() => SceneTree.LoadAsync(nameof(StagedBattle), () => [RoomLauncher.Build().With(stage)]));
        stage.Renderer = game.Find<BattleRenderer>()!;
        return stage;
    }

    /// <summary>Five heroes whose skills fill the field, against twenty monsters that last.</summary>
    public static Skirmish Crowd(int seed) =>
        new Skirmish(seed)
            .Heroes(["Ashkern", "Zephyr", "Lunella", "Khaladria", "Iris"], level: 60)
            .Monsters(["Goblin", "Wolf", "GoblinArcher", "Shroom", "Imp"], power: 1.5)
            .Monsters(["Skeleton", "SkeletonArcher", "Cultist", "Boar", "Mummy"], power: 1.5)
            .Monsters(Enumerable.Repeat<string[]>(["Slime", "Hornet"], 5).SelectMany(pair => pair), power: 1.5);

    /// <summary>
    /// The design is a position among the keys of EquipBases, so 0 takes the first and a position
    /// past the end throws. It reads DataBase.Instance, so call it after Open.
    /// </summary>
    public static Equip MakeEquip(EquipGrade grade, int design = 0) =>
        new(
            DataBase.Instance.EquipBases.Keys.ElementAt(design),
            level: 0,
            grade,
            difficult: 1,
            stage: 1,
            Fixed.One,
            []
        );

    /// <summary>Puts both sides on the field, where they wait.</summary>
    public StagedBattle Show(Skirmish skirmish, string? background = null)
    {
        game.Await(() => Renderer.ReInitialize(new BattleController(skirmish.Room, allowsBattleLog: false)));
        if (background is not null)
            game.Await(() => Renderer.LoadBackground(background, left: false, right: false, top: true, bottom: false));
        return this;
    }

    public void Fight() => game.Run(() => Battle.Start(new BattleDecision(Skirmish.LimitSeconds, null, null)));

    /// <summary>
    /// Throws if nobody has the code. Where several share it, as the five Slimes of Crowd do, the
    /// first one listed is given.
    /// </summary>
    public Entity EntityOf(string code) => Battle.GetEntities().First(entity => entity.EntityBase.Code == code);

    public SkeletalEntityView ViewOf(string code) => (SkeletalEntityView)Renderer.GetEntityView(EntityOf(code))!;

    /// <summary>Publishes an event as the model would, and lets a few frames pass.</summary>
    public void Raise(object sender, EventArgs args) =>
        game.Run(() => Battle.EventPublisher.TriggerEvent(sender, args));

    /// <summary>
    /// The stage is in the scene before Open has found the renderer, so a step may come while it is
    /// still null.
    /// </summary>
    protected override void OnFixedStep() => Renderer?.Controller?.Tick();
}
