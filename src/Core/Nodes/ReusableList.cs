namespace Vantrel.Nodes;

/// <summary>The answer of a finder, filled again at its next run unless somebody has kept it.</summary>
internal sealed class ReusableList<T> : List<T>, IReusableList
{
    private bool isKept;

    /// <summary>Empties the list, or replaces it when it is missing or kept.</summary>
    public static ReusableList<T> Renew(ref ReusableList<T>? list)
    {
        if (list is null || list.isKept)
            list = [];
        list.Clear();
        return list;
    }

    /// <summary>
    /// What a reset node keeps of its list: its own emptied, a kept one not at all. A tree that waits for the next
    /// battle then holds on to nothing of the last one.
    /// </summary>
    public static ReusableList<T>? Emptied(ReusableList<T>? list)
    {
        if (list is null || list.isKept)
            return null;
        list.Clear();
        return list;
    }

    public void Keep() => isKept = true;
}
