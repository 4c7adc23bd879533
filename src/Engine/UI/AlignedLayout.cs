namespace Vantrel.Engine.UI;

/// <summary>A layout with a gap between its children and an alignment on both axes.</summary>
public abstract class AlignedLayout : Layout, IAligned
{
    public const float DefaultGap = 16;

    public float Gap
    {
        get;
        set => Change(ref field, value);
    } = DefaultGap;

    public Align Horizontal
    {
        get;
        set => Change(ref field, value);
    }

    public Align Vertical
    {
        get;
        set => Change(ref field, value);
    }

    private protected Vector2 Lead => new(Horizontal.Lead(), Vertical.Lead());

    private protected float GapsBetween(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>Places a child by the offset of its top-left corner from the area's, with y down.</summary>
    private protected static void Put(SceneObject child, Box area, Vector2 offset, Vector2 size) =>
        child.Place(new Box(area.Left + offset.X, area.Top - offset.Y - size.Y, size.X, size.Y));

    /// <summary>Makes a child of fixed size smaller, in proportion, when its place is too small for it.</summary>
    private protected static Vector2 ShrunkInto(SceneObject child, Vector2 size, Vector2 room)
    {
        if (!child.HasFixedSize(0) || !child.HasFixedSize(1) || size.X <= 0 || size.Y <= 0)
            return size;
        return size * Math.Clamp(Math.Min(room.X / size.X, room.Y / size.Y), 0, 1);
    }

    /// <summary>A child with nothing to measure, such as a bare picture, takes all the room too.</summary>
    private protected static float Breadth(SceneObject child, int axis, Align align, float wanted, float room) =>
        child.Accept(axis, align == Align.Stretch || child.FillsAcross || wanted <= 0 ? room : Math.Min(wanted, room));
}
