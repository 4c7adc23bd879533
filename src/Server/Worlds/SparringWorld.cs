using Vantrel.Model.Data;
using Vantrel.Model.Data.World;

namespace Vantrel.Server.Worlds;

/// <summary>A world with the server's seasons and computer opponents, and without other players or guilds.</summary>
internal sealed class SparringWorld(Game player) : SoloWorld
{
    private readonly ServerBoard board = BoardFactory.Create(BoardFactory.GetDayStart(Clock.UtcNow));

    public override ServerBoard GetServerBoard() => board;

    public override Ranker SearchMatchRanker(int difficult, int stage, int heroLevel) =>
        SparringTeams.Create(player, difficult, stage, heroLevel);
}
