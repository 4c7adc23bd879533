/*
 * Lets one hall buff be picked and passes it on to a further popup. The rows are created once and
 * kept in a list, which serves both to enable the confirm button and to find the pick when it is
 * clicked. Guild events, a row being switched on and the page being shown all recheck the button,
 * since a buff that starts running drops out of the choices.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.UI.GuildViews;

/// <summary>The master's choice of a hall buff: one entry may be picked among those that do not run.</summary>
public sealed partial class GuildBuffListView : ComponentView, IEscapable
{
    /// <summary>
    /// Filled in OnCreateView and not rebuilt later; each row redraws itself when its buff starts
    /// or ends.
    /// </summary>
    readonly List<GuildBuffItemView> guildBuffItemViews = [];
    SceneObject content = null!;
    ToggleGroup toggleGroup = null!;
    Button confirmButton = null!;
    Button closeButton = null!;

    public IReadOnlyList<GuildBuffItemView> Items => guildBuffItemViews;

    public static GuildBuffListView Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<GuildBuffListView>(defaultStackerTransform);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Something is picked, and not every buff runs yet.</summary>
    public static bool MayConfirm(bool anySelected) =>
        anySelected && Client.Guild.Data.GetValidBuffList().Count < DataBase.Instance.BuffBases.Count;

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        // Only buffs of the Dungeon type get a row.
        foreach (var record in DataBase.Instance.BuffBases.Values.Where(record => record.Type == BuffType.Dungeon))
            guildBuffItemViews.Add(
                GuildBuffItemView.Create(
                    content,
                    record,
                    toggleGroup,
                    isOn =>
                    {
                        if (isOn)
                            UpdateView();
                    }
                )
            );
        confirmButton.Clicked.SetListener(() =>
        {
            // The pick is looked up again at the click, so a buff that has begun to run since is
            // passed over. The first match ends the search, and without one the click does
            // nothing.
            foreach (var item in guildBuffItemViews)
                if (item.TryGetSelectedToggle(out var record))
                {
                    GuildBuffPopup.Push(UICanvas.Instance.OverlayPanel, record);
                    return;
                }
        });
    }

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, UpdateView);
        // Nothing is heard while the page is hidden, so showing it rechecks the button against the
        // present guild data.
        if (active)
            UpdateView();
    }

    protected override void OnUpdateView()
    {
        // Both conditions must hold: a row is picked and still in the group, and fewer buffs run
        // than there are records.
        var isEnabled = MayConfirm(guildBuffItemViews.Any(item => item.TryGetSelectedToggle(out _)));
        confirmButton.Interactable = isEnabled;
    }
}
