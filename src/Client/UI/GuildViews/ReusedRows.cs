using Vantrel.Engine.UI;

namespace Vantrel.UI.GuildViews;

/// <summary>Fills a list's rows again in order, makes the missing ones and hides, not destroys, those left over.</summary>
static class ReusedRows
{
    public static void Fill<TRow, TItem>(
        SceneObject content,
        IReadOnlyList<TItem> items,
        Action<TRow, TItem> refill,
        Action<TItem> create
    )
        where TRow : Component
    {
        var rows = content.Children.Where(child => !child.IsLeaving).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            if (i < rows.Count)
            {
                rows[i].SetActive(true);
                refill(rows[i].Get<TRow>()!, items[i]);
            }
            else
                create(items[i]);
        }

        foreach (var row in rows.Skip(items.Count))
            row.SetActive(false);
    }
}
