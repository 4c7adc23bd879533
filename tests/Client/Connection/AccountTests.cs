/*
 * Signs in with prepared accounts and checks that the client's game matches what the account asked
 * for and what the server stores. The drivers are local to each test because each needs a
 * different account, and the using declaration closes them at its end.
 */
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Connection;

public sealed class AccountTests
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
        // One tuple comparison reports type, floor and state together when any of them is off.
        Assert.Equal((type, floor, RoomState.Open), (room.ActivatedType, room.Stage, room.State));
        Assert.Equal(Client.Game.PayloadId, game.ServerGame.PayloadId);
    }

    [Fact]
    public void TheRichAccountOwnsItemsOfEveryKind()
    {
        using var game = new GameDriver().SignIn(Account.RichRun);

        // The first argument is the required subset: further item types may be present, but
        // GetType is exact, so a subclass would not stand in for Equip.
        Assert.Superset(
            new HashSet<Type> { typeof(Equip), typeof(Core), typeof(Potion), typeof(Trait) },
            Client.Game.GetItemInfos().Select(info => info.Item.GetType()).ToHashSet()
        );
        Assert.Equal(5, Client.Game.GetBattleHeroInfos(DungeonType.Stage).Count());
        Assert.Equal(DifficultyInfo.Hardcore, Client.Game.Statistics.UnlockedDifficult);
        Assert.NotEmpty(Client.Game.TormentScrolls);
    }

    [Fact]
    public void AnEditOfTheStoredGameReachesTheClient()
    {
        using var game = new GameDriver().Play(Account.NewRun with { IsTestZone = false });

        // The change is made to the stored game, not through a hub call, so the 7 below must have
        // come from there.
        game.EditServerGame(stored => stored.TryAddItem(new SunStone(7), ItemState.Bag));

        Assert.Equal(7, Client.Game.GetCurrencyCount<SunStone>());
        Assert.False(Client.Game.User.IsTestZone);
        Assert.NotNull(game.Find<DungeonScene>());
    }
}
