using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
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
        Driver.SignInForRankedModes(inWorld: true).Call(hub => hub.CreateWorldBossDungeonRoomTest(2));
        Driver.OpenScene(ScenePath.WorldBoss);
        var info = Driver.WaitFor<WorldBossInfoView>();
        Assert.Equal("0", info.TotalScore);
        Assert.True(Driver.Sees("Level 2"));

        var deploy = Driver.WaitFor<DeployDecisionView>();
        Driver.Deploy(DungeonType.WorldBoss).Tap("closeButton", deploy);
        WatchFight();
        Assert.NotEqual("0", info.TotalScore);
        // The heroes who fought to the end are the ones counted, not those on the field before the line-up.
        var fought = RoomPlay
            .Battle.GetCombatEntities()
            .Select(entity => entity.Spawner)
            .OfType<HeroSpawner>()
            .Sum(hero => hero.Statistics.DamageDone);
        Assert.Equal(((Fixed)Math.Floor(fought)).ToShortString(false), info.TotalScore);

        var results = UICanvas.Instance.DefaultStacker;
        Driver.WaitUntil(() => results.GetStackCount() > 0, "the result", LongestRoom);
        var own = Driver.Call(hub => hub.GetWorldBossRanker(Game.User.GameId))!;
        // Other tests fight the same boss on the shared server, so only the player's own entry is certain.
        Assert.True(own is { Rank: >= 1, Score: > 0 });
        // The corner shows the whole points that the ladder keeps, never a rounded-up one.
        Assert.Equal(((Fixed)own.Score).ToShortString(false), info.TotalScore);
        var list = Driver.Call(hub => hub.GetWorldBossRankerList(0, 29))!;
        Assert.Contains(list, entry => entry.GameId == own.GameId && entry.Score == own.Score);
    }
}
