using Vantrel.Connection.Requests;
using Vantrel.Connection.SignalR;
using static Vantrel.Connection.Requests.RequestState;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>Which queued requests a pass of the request loop sends, and when it counts the network as delayed.</summary>
public sealed class RequestPassTests
{
    static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    // Everything waiting is sent at once, behind requests under way or sent again after a failure.
    [InlineData(new[] { Pending, Pending, Pending }, new[] { 0, 1, 2 })]
    [InlineData(new[] { Requesting, Failed, Pending }, new[] { 1, 2 })]
    // An answer that its caller has not taken holds back what lies behind it.
    [InlineData(new[] { Requesting, Completed, Pending }, new int[0])]
    [InlineData(new[] { Pending, Completed, Pending }, new[] { 0 })]
    [InlineData(new[] { Completed, Pending }, new int[0])]
    public void APassSendsWhatWaitsUpToTheFirstUntakenAnswer(RequestState[] states, int[] sent)
    {
        var queue = states.Select(state => new Fake(state, Now)).ToList();
        var sending = new List<int>();

        RequestPass.Run(queue, () => true, request => sending.Add(queue.IndexOf((Fake)request)), Now);

        Assert.Equal(sent, sending);
    }

    /// <summary>A request that may end the game, as a removal does, keeps what follows it from the server until answered.</summary>
    [Theory]
    [InlineData(Pending, new[] { 0, 1 })]
    [InlineData(Requesting, new[] { 0 })]
    [InlineData(Failed, new[] { 0, 1 })]
    public void ARequestThatHoldsBackSendsNothingBehindIt(RequestState holding, int[] sent)
    {
        var queue = new List<Fake> { new(Pending, Now), new(holding, Now, holdsBack: true), new(Pending, Now) };
        var sending = new List<int>();

        RequestPass.Run(queue, () => true, request => sending.Add(queue.IndexOf((Fake)request)), Now);

        Assert.Equal(sent, sending);
    }

    [Fact]
    public void APassEndsWhenTheHubIsNoLongerReady()
    {
        var queue = new[] { new Fake(Pending, Now), new Fake(Pending, Now) };
        var sent = 0;

        RequestPass.Run(queue, () => sent == 0, _ => sent++, Now);

        Assert.Equal(1, sent);
    }

    [Theory]
    [InlineData(Requesting, 3.5, true)]
    [InlineData(Requesting, 2.5, false)]
    [InlineData(Pending, 10, false)]
    public void ARequestUnderWayCountsAsDelayedFromWhenItWasMade(RequestState state, double age, bool isLate)
    {
        var queue = new[] { new Fake(state, Now.AddSeconds(-age)) };

        Assert.Equal(isLate, RequestPass.Run(queue, () => true, _ => { }, Now));
    }

    sealed class Fake(RequestState state, DateTime created, bool holdsBack = false) : IHubRequest
    {
        public bool HoldsBack => holdsBack;

        public RequestState State => state;

        public DateTime CreatedTime => created;

        public void Request(HubClient connection, Action<Exception?> completedAction) { }

        public void Deliver() { }

        public void Drop() { }
    }
}
