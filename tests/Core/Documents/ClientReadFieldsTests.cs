using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Model.Decisions;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Fields of the document that the client reads beside its recorded properties, held against the server's.</summary>
public sealed class ClientReadFieldsTests : MirrorTestBase
{
    [Fact]
    public void TheCopyKnowsWhenEachRoomWasOpened()
    {
        OpenRun();
        StepUntil(() => Room.Row == 2);

        var opened = Dungeon
            .Rooms.Values.Where(room => room.State != RoomState.Hidden)
            .Select(room => room.Key)
            .ToList();
        Assert.True(opened.Count >= 2);
        Assert.Equal(OpenTimes(Game), OpenTimes(Copy));

        List<string> OpenTimes(Game game) => [.. opened.Select(key => $"{key} {game.Dungeon.Rooms[key].OpenTime:O}")];
    }

    /// <summary>
    /// A monster remembers its energies from its first build on. The copy builds the same when the client plays the
    /// fight, and a lost fight's survivors come back to it in the bundle, wounded.
    /// </summary>
    [Fact]
    public void TheCopyMeetsTheMonstersWithTheEnergiesThatTheServerRemembered()
    {
        OpenRun();
        StepUntil(() => Room.GetCurrentDecision() is BattleDecision && Energies(Game, Room.Key).Any(Remembered));
        Assert.Equal(Energies(Game, Room.Key), BuildInCopy(Room.Key));

        StepUntil(() => Room.State == RoomState.Failed);
        Assert.All(Energies(Copy, Room.Key), energies => Assert.True(Remembered(energies)));
        Assert.Equal(Energies(Game, Room.Key), BuildInCopy(Room.Key));

        List<string> BuildInCopy(string key)
        {
            var room = Copy.Dungeon.Rooms[key];
            foreach (var monster in room.RedSpawners.OfType<MonsterSpawner>())
                monster.CreateCombat(room.GetCombatPreparer());
            return Energies(Copy, key);
        }
    }

    private static bool Remembered(string energies) => energies != "none";

    private static List<string> Energies(Game game, string roomKey) =>
        [
            .. game
                .Dungeon.Rooms[roomKey]
                .RedSpawners.OfType<MonsterSpawner>()
                .Select(spawner => JObject.FromObject(spawner)["energies"]?.ToString(Formatting.None) ?? "none"),
        ];
}
