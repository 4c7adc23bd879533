using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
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
