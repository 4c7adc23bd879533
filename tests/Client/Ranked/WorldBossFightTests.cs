using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Screens.Rooms;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>A world boss fight on a chosen row, its corner score and its place on the ladder.</summary>
public sealed class WorldBossFightTests : RoomTest
{
    [Fact]
    public void TheCornerCountsThePartysDamageAndTheLadderKeepsIt()
    {
        Driver.SignInForRankedModes().Call(hub => hub.CreateWorldBossDungeonRoomTest(2));
        Driver.OpenScene(ScenePath.WorldBoss);
        var info = Driver.WaitFor<WorldBossInfoView>();
        Assert.Equal("0", info.TotalScore);
        Assert.True(Driver.Sees("Level 2"));

        var deploy = Driver.WaitFor<DeployDecisionView>();
        Driver.Deploy(DungeonType.WorldBoss).Tap("closeButton", deploy);
        WatchFight();
        Assert.NotEqual("0", info.TotalScore);

        var results = UICanvas.Instance.DefaultStacker;
        Driver.WaitUntil(() => results.GetStackCount() > 0, "the result", LongestRoom);
        var own = Driver.Call(hub => hub.GetWorldBossRanker(Game.User.GameId))!;
        Assert.Equal(1, own.Rank);
        Assert.True(own.Score > 0);
    }
}
