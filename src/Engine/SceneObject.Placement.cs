using Vantrel.Engine.UI;

namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 position;
    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 sizeBeyondAnchors;
    Vector2 size;

    /// <summary>
    /// The pivot's offset from the anchors, y up. Under a parent without a size, as in the world, this is simply
    /// the local position.
    /// </summary>
    public Vector2 Position
    {
        get
        {
            if (Parent?.layout is not null)
                UpdateLayout();
            return position;
        }
        set
        {
            TakeOverPlacement();
            position = value;
        }
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            UpdateLayout();
            return AnchorPoint + position;
        }
        set
        {
            UpdateLayout();
            Position = value - AnchorPoint;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    /// <summary>An extra offset for motion, which layouts neither see nor overwrite.</summary>
    public Vector2 Shift { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 WorldScale =>
        IsScreenCanvas ? new Vector2(Camera.UnitsPerPixel) : Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetAnchors(value, anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetAnchors(anchorMin, value);
    }

    /// <summary>The point that is placed, turned and scaled about, as a fraction of the own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            InvalidateLayout();
        }
    }

    /// <summary>The size of the rectangle. Setting it, or one side, fixes it against fitting to content.</summary>
    public Vector2 Size
    {
        get
        {
            UpdateLayout();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => FixSize(0, value);
    }

    public float Height
    {
        get => Size.Y;
        set => FixSize(1, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            UpdateLayout();
            return position - sizeBeyondAnchors * pivot;
        }
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeBeyondAnchors;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own coordinates, whose origin is the pivot.</summary>
    public Box LocalBox
    {
        get
        {
            UpdateLayout();
            return LaidOutBox;
        }
    }

    public Box WorldBox => LocalBox.Transform(WorldMatrix);

    public Box ScreenBox => LocalBox.Transform(WorldMatrix * Camera.WorldToScreenMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            UpdateLayout();
            return LaidOutWorldMatrix;
        }
    }

    internal Box LaidOutBox => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    internal bool IsScreenCanvas => Canvas is { Mode: not CanvasMode.InPlace };

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = AnchorPoint + position + Shift;
            return matrix;
        }
    }

    Matrix3x2 LaidOutWorldMatrix =>
        IsScreenCanvas ? Camera.CanvasToWorldMatrix : LocalMatrix * (Parent?.LaidOutWorldMatrix ?? Matrix3x2.Identity);

    Vector2 AnchorSpan => (anchorMax - anchorMin) * (Parent?.size ?? Vector2.Zero);

    Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot) * Parent.size;

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    /// <summary>An object scaled to nothing maps every point to its pivot.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public Vector2 ScreenToLocal(Vector2 point) => WorldToLocal(Camera.ScreenToWorld(point));

    public bool ContainsScreenPoint(Vector2 point) => LocalBox.Contains(ScreenToLocal(point));

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        TakeOverPlacement();
        (anchorMin, anchorMax) = (min, max);
        ResolveSize();
        InvalidateLayout();
    }

    /// <summary>Sets both corners. A side whose length changes by it no longer fits its content.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        const float unchanged = 0.01f;
        TakeOverPlacement();
        for (var axis = 0; axis < 2; axis++)
        {
            var length = max[axis] - min[axis];
            if (!IsStretched(axis) && Math.Abs(length - size[axis]) > unchanged)
                fixedSize[axis] = length;
        }

        sizeBeyondAnchors = max - min;
        position = min + sizeBeyondAnchors * pivot;
        ResolveSize();
        InvalidateLayout();
    }

    /// <summary>Sets the anchors, and makes the rectangle exactly as long as they are apart where they differ.</summary>
    internal void SpanAnchors(Vector2 min, Vector2 max)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (min[axis] != max[axis])
                sizeBeyondAnchors[axis] = 0;
        }
        SetAnchors(min, max);
    }

    bool IsStretched(int axis) => anchorMin[axis] != anchorMax[axis];

    void FixSize(int axis, float length)
    {
        if (fixedSize[axis] == length && size[axis] == length)
            return;
        if (IsStretched(axis))
            UpdateLayout();
        fixedSize[axis] = length;
        sizeBeyondAnchors[axis] = length - AnchorSpan[axis];
        ResolveSize();
        InvalidateLayout();
    }

    void TakeOverPlacement()
    {
        if (IsPlacedByHand)
            return;
        IsPlacedByHand = true;
        if (Parent?.layout is not null)
            InvalidateLayout();
    }

    void ResolveSize()
    {
        var resolved = IsScreenCanvas ? Screen.Size : AnchorSpan + sizeBeyondAnchors;
        if (resolved == size)
            return;

        size = resolved;
        needsLayout = true;
        foreach (var child in children)
            child.ResolveSize();
    }

    float WorldRotation => IsScreenCanvas ? 0 : Rotation + (Parent?.WorldRotation ?? 0);

    (Vector2 Position, Vector2 Scale, float Rotation) CapturePlacement() => (WorldPosition, WorldScale, WorldRotation);

    void RestorePlacement((Vector2 Position, Vector2 Scale, float Rotation) world)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            Scale = world.Scale / parentScale;
        Rotation = world.Rotation - (Parent?.WorldRotation ?? 0);
        WorldPosition = world.Position;
    }
}
