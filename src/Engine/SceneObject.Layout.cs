using Vantrel.Engine.UI;

namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    static bool isLayingOut;

    Layout? layout;
    IMeasurable? content;
    Vector2 fixedSize = new(float.NaN);
    bool needsLayout = true;

    // A row asks twice, for the room it has and for the share it gives, so two answers are remembered.
    (float Width, Vector2 Size) lastMeasure = (float.NaN, default);
    (float Width, Vector2 Size) earlierMeasure = (float.NaN, default);

    /// <summary>Space kept free inside the rectangle, around the children or the text.</summary>
    public Insets Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The share that the object takes of the room left in its row or column.</summary>
    public float GrowWeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Takes the whole breadth of its row or column, however that aligns the others.</summary>
    public bool FillsAcross
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public Vector2 MinimumSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public Vector2 MaximumSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Vector2.PositiveInfinity;

    /// <summary>Leaves the object to its anchors, whatever layout the parent has.</summary>
    public bool IgnoresLayout
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Anchors or position have been set from outside, which a stack respects.</summary>
    internal bool IsPlacedByHand { get; private set; }

    /// <summary>Lets both sides follow the content again after they were set.</summary>
    public void FitToContent()
    {
        fixedSize = new Vector2(float.NaN);
        InvalidateLayout();
    }

    /// <summary>Says that what the object measures has changed.</summary>
    public void InvalidateLayout()
    {
        for (var member = this; member is not null; member = member.Parent)
        {
            member.needsLayout = true;
            member.lastMeasure.Width = member.earlierMeasure.Width = float.NaN;
        }
    }

    /// <summary>Lays out what has changed in this tree. Reading a size or a position does so by itself.</summary>
    public void UpdateLayout()
    {
        if (isLayingOut)
            return;

        isLayingOut = true;
        try
        {
            ArrangeFromRoot();
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
        }
        finally
        {
            isLayingOut = false;
        }
    }

    /// <summary>The size that the object would like when it may be at most so wide.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (HasFixedSize(0) && HasFixedSize(1))
            return fixedSize;

        maxWidth = HasFixedSize(0) ? fixedSize.X : Math.Min(maxWidth, MaximumSize.X);
        if (lastMeasure.Width != maxWidth)
        {
            (lastMeasure, earlierMeasure) = (earlierMeasure, lastMeasure);
            if (lastMeasure.Width != maxWidth)
                lastMeasure = (maxWidth, MeasureContent(maxWidth));
        }
        return lastMeasure.Size;
    }

    internal bool HasFixedSize(int axis) => !float.IsNaN(fixedSize[axis]);

    /// <summary>The length that the object takes when it is offered one.</summary>
    internal float Accept(int axis, float offered) =>
        HasFixedSize(axis) ? fixedSize[axis] : Math.Max(MinimumSize[axis], Math.Min(offered, MaximumSize[axis]));

    /// <summary>Puts the rectangle at a place in the parent's coordinates, on behalf of the parent's layout.</summary>
    internal void Place(Box box)
    {
        anchorMin = anchorMax = Middle;
        sizeBeyondAnchors = box.Size;
        position = box.Min + box.Size * pivot - AnchorPoint;
        ResolveSize();
    }

    /// <summary>Hangs the rectangle from the parent's top-left corner, on behalf of a scroll view.</summary>
    internal void Hang(Vector2 offset, Vector2 length)
    {
        anchorMin = anchorMax = pivot = Vector2.UnitY;
        (position, sizeBeyondAnchors) = (offset, length);
        ResolveSize();
    }

    Vector2 MeasureContent(float maxWidth)
    {
        var inner = content?.Measure(Math.Max(0, maxWidth - Padding.Size.X)) ?? Vector2.Zero;
        var outer = inner + Padding.Size;
        return new Vector2(Accept(0, outer.X), Accept(1, outer.Y));
    }

    void SetLayoutValue<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        InvalidateLayout();
    }

    /// <summary>Goes down the line of ancestors, so that a switched-off object can be read as well.</summary>
    void ArrangeFromRoot()
    {
        Parent?.ArrangeFromRoot();
        if (!needsLayout)
            return;
        if (Parent is null || !IsPresent)
            FitSelf();
        Arrange();
    }

    void Arrange()
    {
        needsLayout = false;
        layout?.Arrange(LaidOutBox.Inset(Padding));
        foreach (var child in children)
        {
            if (!child.IsPresent || !child.needsLayout)
                continue;
            if (layout is null || !layout.Controls(child))
                child.FitSelf();
            child.Arrange();
        }
    }

    void FitSelf()
    {
        if (IsScreenCanvas)
            return;

        var wanted = Measure(IsStretched(0) ? size.X : float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            if (!IsStretched(axis))
                sizeBeyondAnchors[axis] = wanted[axis];
        }
        ResolveSize();
    }
}
