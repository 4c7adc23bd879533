/*
 * Supplies the line shape for the base's search, which calls Touches for a combatant that has
 * passed the filters, with its position and collision radius.
 */
namespace Vantrel.Nodes.Finders;

/// <summary>Detects entities along a thick line.</summary>
public sealed class DetectLineCollisionNode : DetectCollisionNode<DetectLineCollisionNode>
{
    [Input]
    public Vector BeginPosition { get; set; }

    [Input]
    public Vector EndPosition { get; set; }

    [Input]
    public Fixed LineThickness { get; set; }

    protected override bool Touches(Vector position, Fixed radius) =>
        CoreCollider.DetectLineToCircle(BeginPosition, EndPosition, LineThickness, position, radius);
}
