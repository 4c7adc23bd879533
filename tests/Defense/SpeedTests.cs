using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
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

    readonly OfflineMatch field = new OfflineMatch(stage: 1).UntilBattle();

    public void Dispose() => field.Dispose();

    [Fact]
    public void ABusyWaveRunsFarFasterThanRealTime()
    {
        string[] codes = ["Kyle", "Hana", "Groll", "Iris", "Tanya", "Scar", "Olivia"];
        for (var hero = 0; hero < 20; hero++)
            field.Add(codes[hero % codes.Length], hero % codes.Length < 5 ? 1 : 2);
        // The heroes would clear a wave at once; these monsters take the hits and stay, so the field stays full.
        var wave = Vantrel.DefenseMode.Framework.DatabaseManager.Data.DefenseWaveBases.Values.First(row =>
            row.Stage == 1 && row.Count == 20
        );
        field.Game.Run(() =>
        {
            for (var monster = 0; monster < wave.Count; monster++)
                field.Match.EntityManager.CreateMonster(wave, EntityType.Monster).AddBuff(new Invincibility(600));
        });
        field.Game.Wait(5);

        var host = field.Game.Host;
        var before = Vantrel.Engine.Time.Fixed;
        var clock = ThreadClock.Start();
        host.Run(() => Vantrel.Engine.Time.MaxFrameStep = 1);
        field.Match.IsConnectionHolding = () => false;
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
}
