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

    public void Keep() => isKept = true;
}
