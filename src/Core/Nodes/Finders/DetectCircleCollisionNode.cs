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
        CoreCollider.DetectCircleToCircle(position, radius, CenterPosition, MinRadius, MaxRadius);
}
