namespace Vantrel.Engine.UI;

/// <summary>Children one after another. Those that grow share the room that the others leave.</summary>
public abstract class LineLayout : AlignedLayout
{
    readonly List<float> lengths = [];

    public bool IsReversed
    {
        get;
        set => Change(ref field, value);
    }

    private protected List<SceneObject> CollectInOrder()
    {
        var items = CollectItems();
        if (IsReversed)
            items.Reverse();
        return items;
    }

    private protected abstract float WantedLength(SceneObject item, Vector2 room);

    /// <summary>Whether the item may get less than it wants when the line is too short.</summary>
    private protected abstract bool Yields(SceneObject item);

    /// <summary>The length of each item along the line. The list is reused by the next call.</summary>
    private protected List<float> Share(List<SceneObject> items, int axis, Vector2 room)
    {
        var spare = room[axis] - GapsBetween(items.Count);
        var weights = 0f;
        lengths.Clear();
        foreach (var item in items)
        {
            var grows = Grows(item, axis) && float.IsFinite(room[axis]);
            lengths.Add(grows ? item.MinimumSize[axis] : WantedLength(item, room));
            weights += grows ? item.GrowWeight : 0;
            spare -= lengths[^1];
        }

        if (spare < 0)
            TrimLongest(items, axis, -spare);
        else if (weights > 0)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (Grows(items[i], axis))
                    lengths[i] = items[i].Accept(axis, lengths[i] + spare * items[i].GrowWeight / weights);
            }
        }
        return lengths;
    }

    private protected float Total(List<float> shares) => shares.Sum() + GapsBetween(shares.Count);

    static bool Grows(SceneObject item, int axis) => item.GrowWeight > 0 && !item.HasFixedSize(axis);

    /// <summary>Finds the one length to which all longer items must be cut to make up the excess.</summary>
    void TrimLongest(List<SceneObject> items, int axis, float excess)
    {
        const int halvings = 20;
        float low = 0,
            high = lengths.Count == 0 ? 0 : lengths.Max();
        for (var round = 0; round < halvings; round++)
        {
            var cap = (low + high) / 2;
            var saved = 0f;
            for (var i = 0; i < items.Count; i++)
                saved += lengths[i] - Capped(i, cap);
            (low, high) = saved >= excess ? (cap, high) : (low, cap);
        }

        for (var i = 0; i < items.Count; i++)
            lengths[i] = Capped(i, low);

        float Capped(int i, float cap) =>
            Yields(items[i]) ? items[i].Accept(axis, Math.Min(lengths[i], cap)) : lengths[i];
    }
}
