using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Documents;

/// <summary>What the client's copy does by the clock, without a bundle.</summary>
public sealed class ClientCopyTests : DocumentTestBase
{
    [Fact]
    public void APushedBoardDoesNotRepeatTheResetThatTheServerMade()
    {
        var client = DataBase.Copy(Game);
        Time.Advance(TimeSpan.FromDays(1));
        Game.PreparePayloads("HeartBeat");
        Game.TryUpdateContents();
        var bundle = DataBase.DeserializeFromJson<PayloadBundle>(DataBase.SerializeToJson(Game.LastPayloadBundle));
        Assert.True(client.ExecutePayloadBundle(bundle, executesPayloads: true));

        client.UpdateServerBoard(Game.ServerBoard);

        Assert.Equal(1, client.GetCurrencyCount<HardcoreTicket>());
        Assert.Equal(Game.DailyStoreProducts.Keys, client.DailyStoreProducts.Keys);
    }

    /// <summary>
    /// The server's copy last caught up with the clock a moment before the board came, the player's copy long before:
    /// each side counts its half minute from its own last update, and both must grant what the new board brings.
    /// </summary>
    [Fact]
    public void ANewBoardGrantsItsTicketsOnBothSidesHoweverSoonAfterTheServersLastUpdate()
    {
        var client = DataBase.Copy(Game);
        Time.Advance(TimeSpan.FromMinutes(1));
        Apply(
            client,
            "EnterArena",
            () =>
            {
                Assert.True(Game.TryUpdateContents());
                Assert.True(Game.TryPay(new ArenaTicket(Game.GetCurrencyCount<ArenaTicket>())));
            }
        );
        Time.Advance(TimeSpan.FromSeconds(10));
        var board = new ServerBoard(0, [], [], 1, 5, "Forest", Clock.UtcNow);

        client.UpdateServerBoard(board);
        Apply(client, "NextOperation", () => Game.UpdateServerBoard(board));

        Assert.Equal(3, Game.GetCurrencyCount<ArenaTicket>());
        Assert.Equal(Game.GetCurrencyCount<ArenaTicket>(), client.GetCurrencyCount<ArenaTicket>());
        Assert.Equal(Game.Progress.TicketRewardedTime, client.Progress.TicketRewardedTime);
    }

    /// <summary>Runs a server operation and replays its bundle on the player's copy.</summary>
    private void Apply(Game client, string method, Action operation)
    {
        Game.PreparePayloads(method);
        operation();
        var bundle = DataBase.DeserializeFromJson<PayloadBundle>(DataBase.SerializeToJson(Game.LastPayloadBundle));
        Assert.True(client.ExecutePayloadBundle(bundle, executesPayloads: true));
    }

    [Fact]
    public void OneTimerRefillsTheMarketUntilTheCopyIsDropped()
    {
        Give(new Diamond(10_000));
        Game.BuyProductWithCost(MarketProductCode.unlimited_ads_coupon);
        var client = DataBase.Copy(Game);
        List<Action> timers = [];
        client.PrepareLocal(Schedule);
        client.PrepareLocal(Schedule);

        Assert.Single(timers)();
        Assert.True(client.HasCustomItem(CustomItemCode.UnlimitedAdsCoupon));
        Time.Advance(TimeSpan.FromDays(8));
        timers[0]();
        Assert.False(client.HasCustomItem(CustomItemCode.UnlimitedAdsCoupon));
        client.StopLocal();
        Assert.Empty(timers);

        IDisposable Schedule(TimeSpan interval, Action work)
        {
            timers.Add(work);
            return new Stopper(() => timers.Remove(work));
        }
    }

    private sealed class Stopper(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }
}
