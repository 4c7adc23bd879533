namespace Vantrel.Engine.World;

/// <summary>A box or a capsule in the world that a point can be tested against.</summary>
public sealed class HitArea : Component
{
    static readonly List<HitArea> enabled = [];

    /// <summary>The middle of the area in the object's own units.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Rounds the two shorter sides into half circles.</summary>
    public bool IsCapsule { get; set; }

    /// <summary>A name that searches can be limited to.</summary>
    public string? Layer { get; set; }

    public Box LocalBox => Box.Around(Offset, Size);

    /// <summary>Of the areas that hold a world point, the one whose middle is nearest to it.</summary>
    public static HitArea? At(Vector2 point, string? layer = null) => AllAt(point, layer).FirstOrDefault();

    /// <summary>The areas that hold a world point, nearest first.</summary>
    public static List<HitArea> AllAt(Vector2 point, string? layer = null) =>
        [
            .. enabled
                .Where(area => (layer is null || area.Layer == layer) && !area.Object.IsLeaving && area.Contains(point))
                .OrderBy(area => Vector2.DistanceSquared(area.Object.LocalToWorld(area.Offset), point)),
        ];

    public bool Contains(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Object.WorldMatrix, out var toLocal))
            return false;

        var half = Vector2.Abs(Size) / 2;
        var radius = IsCapsule ? Math.Min(half.X, half.Y) : 0;
        var beyondCore = Vector2.Abs(Vector2.Transform(worldPoint, toLocal) - Offset) - half + new Vector2(radius);
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= radius;
    }

    protected override void OnEnabled() => enabled.Add(this);

    protected override void OnDisabled() => enabled.Remove(this);
}
