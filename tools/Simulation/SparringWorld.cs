using Vantrel.Model.Data;
using Vantrel.Model.Data.World;
using Vantrel.Server.Worlds;

namespace Vantrel.Tools.Simulation;

/// <summary>A world with the server's seasons and computer opponents, and without other players or guilds.</summary>
sealed class SparringWorld(Game player) : SoloWorld
{
    readonly ServerBoard board = BoardFactory.Create(BoardFactory.GetDayStart(Clock.UtcNow));

    public override ServerBoard GetServerBoard() => board;

    public override Ranker SearchMatchRanker(int difficult, int stage, int heroLevel) =>
        SparringTeams.Create(player, difficult, stage, heroLevel);
}
