namespace Vantrel.Tests.Screens.Connection;

public sealed class AccountTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(RoomHiddenType.Merchant, 1)]
    [InlineData(RoomHiddenType.Honor, 3)]
    [InlineData(RoomHiddenType.Unknown, 1)]
    [InlineData(RoomHiddenType.Boss, 12)]
    public void ARunStartsInTheRoomThatWasAskedFor(RoomHiddenType type, int floor)
    {
        using var game = new GameDriver().SignIn(Account.InRoom(type, floor));

        var room = Client.Game.Dungeon.GetCurrentRoom()!;
        Assert.Equal((type, floor, RoomState.Open), (room.ActivatedType, room.Stage, room.State));
        Assert.Equal(Client.Game.PayloadId, game.ServerGame.PayloadId);
    }

    [Fact]
    public void TheRichAccountOwnsItemsOfEveryKind()
    {
        var w = System.Diagnostics.Stopwatch.StartNew();
        using var game = new GameDriver();
        game.Remember(Account.RichRun); output.WriteLine($"{w.Elapsed}");
        game.Run(Client.CreateInstance); output.WriteLine($"{w.Elapsed}");
        game.LogIn(); output.WriteLine($"{w.Elapsed}");
        output.WriteLine(string.Join("\n", Client.Game.GetItemInfos().CountBy(i => $"{i.Item.GetType().Name} {i.State}")));
        output.WriteLine(File.ReadAllText(Device.DataFolder + "/events.log"));

        Assert.Superset(new HashSet<Type> { typeof(Equip), typeof(Core), typeof(Potion), typeof(Trait) }, Client.Game.GetItemInfos().Select(info => info.Item.GetType()).ToHashSet());
        Assert.Equal(5, Client.Game.GetBattleHeroInfos(DungeonType.Stage).Count());
        Assert.Equal(DifficultyInfo.Hardcore, Client.Game.Statistics.UnlockedDifficult);
        Assert.NotEmpty(Client.Game.TormentScrolls);
    }
}
