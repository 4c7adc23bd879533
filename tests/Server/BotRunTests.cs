using Vantrel.Model.Decisions;
using Vantrel.Network.Hubs;

namespace Vantrel.Tests.Server;

/// <summary>The crowd's bots tell which of their steps were fights, for the crowd's mix of steps.</summary>
public sealed class BotRunTests : OrdinaryServerFixture
{
    /// <summary>
    /// Over the first rooms of a run, a step is told as a fight exactly when the decision it took was a battle that
    /// the server's answer settled, and a run holds several.
    /// </summary>
    [Fact]
    public async Task AStepIsToldAsAFightWhenTheServerSettledTheBattleItDecided()
    {
        var player = await JoinAsync();
        var fights = 0;
        for (var step = 0; step < 45; step++)
        {
            var room = player.Game.Dungeon.GetCurrentActivatedRoom();
            var decided = room?.GetCurrentDecision();
            var bundle = await player.PlayStepAsync();
            if (player.LastStepFought)
            {
                fights++;
                Assert.Equal(nameof(IRoomHub.DecideInRoom), bundle.Method);
                Assert.NotEqual(BattleResult.None, Assert.IsType<BattleDecision>(decided).Result);
            }
            else if (bundle.Method == nameof(IRoomHub.DecideInRoom))
                Assert.IsNotType<BattleDecision>(decided);
        }

        Assert.InRange(fights, 5, 15);
    }
}
