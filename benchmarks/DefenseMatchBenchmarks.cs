using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vantrel.Content;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine;
using Vantrel.Framework.Resources;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Benchmarks;

/// <summary>
/// A busy defense match stepped with nothing drawn: 20 heroes on the field and the stage's largest wave held in front
/// of them. One operation is one second of match, 50 fixed steps in one frame; the mean against a second is the
/// speed-up over real time, and the allocated bytes over 50 are what a step costs the collector.
/// </summary>
[MemoryDiagnoser]
[MinIterationCount(15)]
[MaxIterationCount(30)]
[InvocationCount(MatchSeconds)]
public class DefenseMatchBenchmarks
{
    public const int MatchSeconds = 10;
    public const int StepsPerSecond = 50;
    const int Width = 540;
    const int Height = 960;

    static readonly string[] Codes = ["Kyle", "Hana", "Groll", "Iris", "Tanya", "Scar", "Olivia"];

    GameDriver game = null!;
    SKSurface surface = null!;

    [GlobalSetup]
    public void SetUp()
    {
        game = new GameDriver();
        game.OpenCanvas();
        game.Run(() => Model.DataBase.Initialize(GameData.Build()));
        surface = SKSurface.Create(new SKImageInfo(Width, Height));
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        surface.Dispose();
        game.Dispose();
    }

    /// <summary>A fresh field for every iteration, warmed for five seconds, so that no wave ends the match.</summary>
    [IterationSetup]
    public void Field()
    {
        GameRandom.Seed(1);
        GameManager.Stage = 1;
        game.OpenScene(ScenePath.DefenseBattle);
        var match = game.WaitFor<GameManager>();
        match.Report = _ => Task.FromResult<Model.Data.Payloads.PayloadBundle?>(null);
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        for (var hero = 0; hero < 20; hero++)
            game.Run(() => match.TryAddHero(Codes[hero % Codes.Length], hero % Codes.Length < 5 ? 1 : 2));
        var wave = DatabaseManager.Data.DefenseWaveBases.Values.Where(row => row.Stage == 1).MaxBy(row => row.Count)!;
        game.Run(() =>
        {
            for (var monster = 0; monster < wave.Count; monster++)
                match.EntityManager.CreateMonster(wave, EntityType.Monster).AddBuff(new Invincibility(600));
        });
        game.Wait(5);
        match.IsConnectionHolding = () => false;
        game.Host.Run(() =>
        {
            Time.MaxFrameStep = 1;
            Time.Scale = (float)(1 / EngineHost.FrameSeconds);
        });
    }

    /// <summary>No further wave arrives: the field keeps the wave it holds, so that a warm step is all that is measured.</summary>
    public void HoldWaves() => game.Run(() => SceneTree.Find<GameManager>()!.StopAllRoutines());

    /// <summary>
    /// The monsters stand among the heroes, stunned, so that every hero fights at every step: left to walk, they
    /// pass the heroes for only a few seconds of each minute.
    /// </summary>
    public void HoldAmongHeroes() =>
        game.Run(() =>
        {
            var entities = SceneTree.Find<GameManager>()!.EntityManager;
            for (var i = 0; i < entities.Monsters.Count; i++)
            {
                var hero = entities.Heroes[i % entities.Heroes.Count];
                entities.Monsters[i].Object.Position = hero.Object.Position + new System.Numerics.Vector2(0.3f, 0);
                entities.Monsters[i].AddBuff(new Stun(600));
            }
        });

    [Benchmark]
    public void OneSecondOfMatch() => game.Host.Step();

    /// <summary>Back to the match's own speed, for frames that are drawn.</summary>
    public void AtMatchSpeed() => game.Host.Run(() => Time.Scale = 1);

    /// <summary>A frame of the busy field at the match's speed, stepped and drawn on the processor.</summary>
    public void Frame()
    {
        game.Host.Step();
        game.Host.Draw(surface.Canvas, Width, Height);
        surface.Flush();
    }
}
