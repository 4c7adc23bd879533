using Vantrel.Maps;

namespace Vantrel.Nodes.Tasks;

/// <summary>
/// Draws a tile of the map, x first. An owner that does not fight draws from fresh sources, on which client and server
/// do not agree: there, use it only for show.
/// </summary>
public sealed class GetRandomPositionNode : Node<GetRandomPositionNode>
{
    [Output]
    public VariableKey? Output { get; set; }

    protected override void Run() => Succeed(Output, new Vector(DrawCoordinate(), DrawCoordinate()));

    private int DrawCoordinate() =>
        (Owner.Combat?.CombatRandom ?? RandomGenerator.CreateRandom()).Next(0, BattleMap.GridSize.Width);
}
