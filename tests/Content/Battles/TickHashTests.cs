using Vantrel.Content;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tests.Content.Battles;

/// <summary>
/// Fights whose every tick is held to the hash it had when it was written down. The order of random draws is part of
/// the rules: a faster battle that draws in another order, or spends a draw more, plays other fights, and the server
/// replays the fights that players have seen.
/// </summary>
public sealed class TickHashTests
{
    private static readonly string[] Warband = ["Goblin", "Goblin", "GoblinArcher", "Wolf", "Shroom", "Boar", "Slime"];

    // Eight hordes as the benchmark meets them, and four times as crowded; a warband on five seeds, in a normal room
    // and in the tower, where monsters plan straight through whoever stands in their way.
    private static readonly ulong[] Pinned =
    [
        1916719385759316109,
        5173391729865024410,
        10154518323890685286,
        8851209090878327550,
        7408100095293744164,
        13443615145487891383,
        8122757047930402907,
        13501135860420849052,
        6164367489618645308,
        4305257931146348709,
        372957766542825618,
        15814005562001255423,
        2042449464364094711,
        2142181267509973504,
        3311256471349897758,
        12332784245998586519,
        401625816179088840,
        7291863147468139669,
        5076000150609002458,
        1307766289944925918,
        2752014749601284955,
        5101822998026895604,
        17328677169524622229,
        2638288860292857375,
        16756624120363961510,
        6397469203773507667,
    ];

    public TickHashTests() => GameData.Install();

    [Fact]
    public void FightsPlayedFreshOrFromRetiredTreesOrByCopiedSidesKeepTheirTickHashes()
    {
        var fresh = Rooms().Select(room => Condense(Skirmish.Start(room).HashTicks())).ToArray();
        var copied = Rooms().Select(room => Condense(Skirmish.Start(WithCopiedSides(room)).HashTicks())).ToArray();
        var reused = Skirmish.OnThreadOfItsOwn(() =>
            Rooms()
                .Select(room =>
                {
                    var battle = Skirmish.Start(room);
                    var hash = Condense(battle.HashTicks());
                    battle.Retire();
                    return hash;
                })
                .ToArray()
        );

        Assert.Equal(Pinned, fresh);
        Assert.Equal(Pinned, reused);
        Assert.Equal(Pinned, copied);
    }

    /// <summary>The room with both sides copied, as a room takes the party and a ranker's team.</summary>
    private static Room WithCopiedSides(Room room)
    {
        room.BlueSpawners.Replace([.. room.BlueSpawners.Select(spawner => spawner.Copy())]);
        room.RedSpawners.Replace([.. room.RedSpawners.Select(spawner => spawner.Copy())]);
        return room;
    }

    private static IEnumerable<Room> Rooms()
    {
        foreach (var crowd in new[] { 1, 4 })
        {
            for (var seed = 1; seed <= 8; seed++)
                yield return Skirmish.HordeRoom(seed, crowd);
        }
        foreach (var type in new[] { RoomHiddenType.Normal, RoomHiddenType.ChaosOfTower })
        {
            for (var seed = 1; seed <= 5; seed++)
                yield return new Skirmish(seed, type).Heroes(Skirmish.FirstParty, level: 5).Monsters(Warband).Room;
        }
    }

    // The tick count and every tick's hash, in one number.
    private static ulong Condense(List<ulong> ticks) =>
        ticks.Aggregate((ulong)ticks.Count, (hash, tick) => ulong.RotateLeft(hash, 7) ^ tick) * 0x9E3779B97F4A7C15;
}
