using Vantrel.Framework.Resources;

namespace Vantrel.UI.RankListViews;

/// <summary>
/// The rows of the ranking lists are parked when a list lets them go and taken again by the next list that shows rows
/// of their kind: a ranking tab asks again at every opening, and building its thirty rows anew from their templates
/// was most of what the tab cost beyond its questions. A row takes everything it shows each time it is made.
/// </summary>
public static class RankRows
{
    /// <summary>
    /// Parks the rows of a list outside it, so that they outlive a list that is closing and come back to the next list
    /// at its end, in the order in which that list makes them.
    /// </summary>
    public static void Release(SceneObject content)
    {
        foreach (var row in content.Children.ToArray())
        {
            // Off before it leaves: a row moved out of a closing list while still on would wake at the scene's root.
            row.SetActive(false);
            row.SetParent(null);
            Assets.ReleaseInstance(row);
        }
    }
}
