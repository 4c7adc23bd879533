namespace Vantrel.Nodes.Finders;

/// <summary>Detects entities in a ring.</summary>
public sealed class DetectCircleCollisionNode : DetectCollisionNode<DetectCircleCollisionNode>
{
    [Input]
    public Vector CenterPosition { get; set; }

    [Input(0)]
    public Fixed MinRadius { get; set; }

    [Input(MaxMapWidth)]
    public Fixed MaxRadius { get; set; }

    protected override bool CoversEverything => MinRadius <= 0 && MaxRadius >= MaxMapWidth;

    protected override bool Touches(Vector position, Fixed radius) =>
        IsWellInside(position)
        || CoreCollider.DetectCircleToCircle(position, radius, CenterPosition, MinRadius, MaxRadius);

    // Most searches cover the whole map, and need no square root to say so.
    private bool IsWellInside(Vector position) =>
        MinRadius <= 0
        && Math.Abs((double)position.X - (double)CenterPosition.X)
            + Math.Abs((double)position.Y - (double)CenterPosition.Y)
            < (double)MaxRadius;
}
