using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Matches;
using Xunit.Abstractions;

namespace Vantrel.Tests.Defense;

/// <summary>How fast a busy match runs its fixed steps with nothing drawn.</summary>
public sealed class SpeedTests(ITestOutputHelper output) : IDisposable
{
    const double MatchSeconds = 20;

    // The target is 200 x on one core in a Release build; a Debug build measures 100 to 220 x per second of the
    // stepping thread's own processor time, so this floor catches a step that has grown costly. Processor time, not
    // wall time: a machine busy with other work slows the wall clock's figure, not this one.
    const double LeastSpeedUp = 50;

    const int WarmSeconds = 130;
    const int MeasuredSeconds = 100;

    readonly OfflineMatch field = new OfflineMatch(stage: 1).UntilBattle();

    public void Dispose() => field.Dispose();

    /// <summary>Twenty heroes and the largest wave of the stage, whose monsters take the hits and stay.</summary>
    void FillTheField()
    {
        string[] codes = ["Kyle", "Hana", "Groll", "Iris", "Tanya", "Scar", "Olivia"];
        for (var hero = 0; hero < 20; hero++)
            field.Add(codes[hero % codes.Length], hero % codes.Length < 5 ? 1 : 2);
        var wave = Vantrel.DefenseMode.Framework.DatabaseManager.Data.DefenseWaveBases.Values.First(row =>
            row.Stage == 1 && row.Count == 20
        );
        field.Game.Run(() =>
        {
            for (var monster = 0; monster < wave.Count; monster++)
                field.Match.EntityManager.CreateMonster(wave, EntityType.Monster).AddBuff(new Invincibility(600));
        });
        field.Game.Wait(5);
        field.Match.IsConnectionHolding = () => false;
        field.Game.Host.Run(() => Vantrel.Engine.Time.MaxFrameStep = 1);
    }

    [Fact]
    public void ABusyWaveRunsFarFasterThanRealTime()
    {
        FillTheField();
        var host = field.Game.Host;
        var before = Vantrel.Engine.Time.Fixed;
        var clock = ThreadClock.Start();
        host.Run(() => Vantrel.Engine.Time.Scale = 60);
        while (Vantrel.Engine.Time.Fixed - before < MatchSeconds)
            host.Step();
        var speedUp = (Vantrel.Engine.Time.Fixed - before) / clock.Elapsed.TotalSeconds;
        output.WriteLine(
            $"{speedUp:F0} x real time ({clock.Source}) over {MatchSeconds} s of match, "
                + $"{field.Match.MonsterCount} monsters and 20 stacks on the field"
        );
        Assert.True(speedUp >= LeastSpeedUp, $"{speedUp:F0} x real time");
    }

    [Fact]
    public void ABusyWaveMakesNoGarbageOnceEveryHeroIsFighting()
    {
        FillTheField();
        var host = field.Game.Host;
        var manager = field.Match.EntityManager;
        // The monsters are held among the heroes, so that every hero fights at every step.
        field.Game.Run(() =>
        {
            field.Match.StopAllRoutines();
            for (var i = 0; i < manager.Monsters.Count; i++)
            {
                var monster = manager.Monsters[i];
                monster.Object.Position =
                    manager.Heroes[i % manager.Heroes.Count].Object.Position + new Vector2(0.3f, 0);
                monster.AddBuff(new Stun(600));
            }
        });
        // A second of match a frame. Warm means that the pools have grown to about the most they are asked for at
        // once: the throws within a minute; the buffs (stuns pile up on the held monsters) reach a new peak ever more
        // rarely, a few hundred bytes each, so a long window is measured against a small allowance.
        host.Run(() => Vantrel.Engine.Time.Scale = (float)(1 / EngineHost.FrameSeconds));
        for (var second = 0; second < WarmSeconds; second++)
            host.Step();
        var allocated = 0L;
        var fighting = 0;
        for (var second = 0; second < MeasuredSeconds; second++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var hero in manager.Heroes)
                fighting += hero.Fsm?.State is FsmState.Attack or FsmState.Skill1 ? 1 : 0;
        }
        host.Run(() => Vantrel.Engine.Time.Scale = 1);
        Assert.Equal(BattleState.Battle, field.Match.BattleState);
        var perStep = allocated / (MeasuredSeconds * 50.0);
        output.WriteLine($"{allocated} B over {MeasuredSeconds} s of match: {perStep:F3} B a fixed step");
        Assert.True(
            fighting >= 0.8 * MeasuredSeconds * manager.Heroes.Count,
            $"{fighting} of {MeasuredSeconds * manager.Heroes.Count} heroes fighting"
        );
        // A closure or a text per cast alone would be some hundred times this. A run among the other tests has seen
        // a single few hundred bytes in the window (0.17 B a step), which is no garbage per step.
        Assert.True(perStep <= 0.5, $"{perStep:F3} B a fixed step");
    }
}
