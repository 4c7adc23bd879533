using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

/// <summary>
/// A tab of the war's journal: the entries it asks the server for while the guild is in a war, one row or more
/// each, or a note that there are none.
/// </summary>
public abstract class GuildWarListPanel<TEntry> : ComponentView
{
    SceneObject stacker = null!;
    SceneObject emptyNote = null!;

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(stacker);
        emptyNote.SetActive(true);
        if (Client.SocialLoader.MyGuildWar is { } war)
            UICanvas.Run(Fetch(war), Show);
    }

    public void Show(List<TEntry>? entries)
    {
        Assets.ReleaseChildren(stacker);
        emptyNote.SetActive(entries is not { Count: > 0 });
        foreach (var entry in entries ?? [])
            AddRows(stacker, entry);
    }

    protected abstract Task<List<TEntry>?> Fetch(GuildWar war);

    protected abstract void AddRows(SceneObject stacker, TEntry entry);

    /// <summary>The rows in a column that scrolls, over the note that shows while it is empty.</summary>
    protected static SceneObject ListLayout(GuildWarListPanel<TEntry> view, SceneObject emptyNote) =>
        Kit.List(Ui.Column().Gap(Sizes.TightGap).Stretch().Into(out view.stacker), emptyNote.Into(out view.emptyNote))
            .Grow()
            .Stretch();
}
