/*
 * Supplies the ring sector for the base's search, which calls Touches for combatants that pass the
 * filters, unless CoversEverything holds.
 */
namespace Vantrel.Nodes.Finders;

/// <summary>Detects entities in the sector of a ring that opens toward a point.</summary>
public sealed class DetectSectorCollisionNode : DetectCollisionNode<DetectSectorCollisionNode>
{
    [Input]
    public Vector CenterPosition { get; set; }

    [Input]
    public Vector SectorPosition { get; set; }

    [Input(90, "Center에서 SectorPosition으로 향하는 부채꼴 총 각도. 예)90=>시계방향45도+반시계방향45도)")]
    public Fixed Degrees { get; set; }

    [Input(0)]
    public Fixed MinRadius { get; set; }

    [Input(MaxMapWidth)]
    public Fixed MaxRadius { get; set; }

    protected override bool CoversEverything => MinRadius <= 0 && MaxRadius >= MaxMapWidth;

    /// <summary>
    /// SectorPosition is a point, so the direction is its offset from the centre: centre (2, 3) and
    /// point (5, 3) open the sector along (3, 0).
    /// </summary>
    protected override bool Touches(Vector position, Fixed radius) =>
        CoreCollider.DetectCircleToSector(
            position,
            radius,
            CenterPosition,
            SectorPosition - CenterPosition,
            Degrees,
            MinRadius,
            MaxRadius
        );
}
