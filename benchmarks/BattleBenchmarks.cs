using BenchmarkDotNet.Attributes;
using Vantrel.Content;
using Vantrel.Model.Dungeons;
using Vantrel.Tests.Content.Battles;

namespace Vantrel.Benchmarks;

/// <summary>
/// One tick of five heroes against twelve monsters, and of four times as many. Fights are played whole, one after
/// another, and setting each one up is part of the cost.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    public const int Ticks = 4000;
    const int Seeds = 8;

    Room[] rooms = [];

    [Params(1, 4)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        GameData.Install();
        rooms = [.. Enumerable.Range(1, Seeds).Select(seed => Skirmish.HordeRoom(seed, Crowd))];
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick()
    {
        for (int left = Ticks, fight = 0; left > 0; fight++)
        {
            var battle = Skirmish.Start(rooms[fight % Seeds]);
            left -= battle.Tick(left);
            // As the server does with a fight whose result it has taken.
            battle.Retire();
        }
    }
}
