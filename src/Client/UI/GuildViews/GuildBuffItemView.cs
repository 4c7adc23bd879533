/*
 * Shows one hall buff as a row that can be picked, and keeps it in step with the guild's running
 * buffs. Guild events, a timer and the toggle's own changes all lead to OnUpdateView, which looks
 * the buff up in the guild data each time. A running buff is switched off, taken out of the toggle
 * group and locked; any other is put back. The owning list reads the pick through
 * TryGetSelectedToggle.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildViews;

/// <summary>One hall buff to pick; a running one shows its time left and cannot be picked.</summary>
public sealed partial class GuildBuffItemView : ComponentView
{
    const float RedrawSeconds = 60;

    Toggle checkToggle = null!;
    SceneObject activeObject = null!;
    SceneObject inactiveObject = null!;
    Image iconImage = null!;
    Label descriptionText = null!;
    Label remainTimeText = null!;
    BuffBase buffBase = null!;
    ToggleGroup toggleGroup = null!;
    Action<bool>? toggleAction;

    public BuffBase BuffBase => buffBase;

    public static GuildBuffItemView Create(
        SceneObject parent,
        BuffBase buffBase,
        ToggleGroup toggleGroup,
        Action<bool>? toggleAction
    ) =>
        CreateView<GuildBuffItemView>(
            TemplatePath.UI,
            parent,
            view => (view.buffBase, view.toggleGroup, view.toggleAction) = (buffBase, toggleGroup, toggleAction)
        );

    /// <summary>The entry's record, when its toggle is on and it is still one of the list's choices.</summary>
    public bool TryGetSelectedToggle(out BuffBase record)
    {
        // The record is set even when the result is false, so callers must go by the result. The
        // group test rules out a running buff, whose toggle has no group.
        record = buffBase;
        return checkToggle.IsOn && checkToggle.Group == toggleGroup;
    }

    protected override void OnCreateView() =>
        checkToggle.Changed.SetListener(isOn =>
        {
            // The owner's action runs before this row redraws itself.
            toggleAction?.Invoke(isOn);
            UpdateView();
        });

    protected override void OnInitializeView()
    {
        iconImage.Sprite = buffBase.GetBuffIconSprite();
        descriptionText.Text = buffBase.LocalizeText();
        // The first timed redraw waits a full period, since OnUpdateView draws the row at once
        // just below.
        this.RunEvery(RedrawSeconds, RedrawSeconds, UpdateView);
        OnUpdateView();
    }

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, UpdateView);
    }

    protected override void OnUpdateView()
    {
        // Without guild data no buff counts as running, so the row can be picked.
        var running = Client.Guild.Data?.Buff.Values.FirstOrDefault(buff => buff.IsValid(buffBase));
        activeObject.SetActive(running is not null);
        remainTimeText.Object.SetActive(running is not null);
        inactiveObject.SetActive(running is null);
        if (running is not null)
        {
            remainTimeText.Text = running.RemainTimeText();
            // SetSilently is used because the Changed handler calls UpdateView itself, and a plain
            // switch would set off another redraw from within this one.
            checkToggle.SetSilently(false);
            checkToggle.Group = null;
            checkToggle.Interactable = false;
        }
        else
        {
            // Rejoining the group makes the row a choice again once its buff has ended.
            checkToggle.Group = toggleGroup;
            checkToggle.Interactable = true;
        }
    }
}
