/*
 * Follows the pipe and node board events of one entity and mirrors them in a fixed set of icons.
 * Build makes the slots, Initialize names the entity, and OnActiveView subscribes or unsubscribes
 * with the view's activity. OnBattleEvent sorts each event into Add or Remove, which find their
 * slot by its code and read the stack count from the entity's combat state.
 */
using Vantrel.Art;
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Pipes;

namespace Vantrel.Battle.Hud;

/// <summary>The buffs and ailments of one entity that have an icon, in order of arrival and as many as there is room for.</summary>
public sealed class BuffIconGrid : ComponentView
{
    const string AilmentGroup = "Damage";

    BuffIcon[] buffIconList = [];
    Entity entity = null!;

    public static SceneObject Build(int limit, float iconSize)
    {
        var view = new BuffIconGrid();
        return Ui.Row(Ui.Repeat(limit, _ => BuffIcon.Build(iconSize))).Gap(0).IntoAll(out view.buffIconList).With(view);
    }

    public void Initialize(EntityView entityView) => Reinitialize(() => entity = entityView.Entity);

    protected override void OnInitializeView() => Array.ForEach(buffIconList, icon => icon.Hide());

    protected override void OnActiveView(bool active)
    {
        var events = entity.BattleController.EventPublisher;
        events.SetActiveEvent<EntityPipeChangedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityNodeBoardChangedEvent>(active, OnBattleEvent);
    }

    void OnBattleEvent(object sender, EventArgs args)
    {
        // The publisher belongs to the battle, so changes of other entities arrive here too.
        if (sender != entity)
            return;

        switch (args)
        {
            case EntityPipeChangedEvent { ActionType: PipeActionType.Add } pipe:
                Add(pipe.Code);
                break;
            case EntityPipeChangedEvent { ActionType: PipeActionType.Remove or PipeActionType.Expire } pipe:
                Remove(pipe.Code);
                break;
            case EntityNodeBoardChangedEvent { Group: AilmentGroup, IsAdded: true } board:
                Add(board.Code);
                break;
            // The case above has already taken the added ones, so only removals in this group get
            // here.
            case EntityNodeBoardChangedEvent { Group: AilmentGroup } board:
                Remove(board.Code);
                break;
        }
    }

    void Add(string code)
    {
        // A code without a sprite must not claim a slot.
        if (!Assets.TryGetSprite(PreloadAtlas.Skill, code, out var sprite))
            return;

        var icon = Find(code);
        // A code already shown keeps its slot and its place in the row; only a new one takes the
        // first free slot.
        if (icon is null)
            (icon = Find(""))?.Show(code, sprite);
        // Still null when no slot was free, and the code then goes unshown.
        icon?.SetCount(entity.Combat!.GetTopStackCount(code));
    }

    void Remove(string code)
    {
        if (Find(code) is not { } icon)
            return;

        // Losing a stack need not end the buff: with 2 left the icon stays and reads 2, and only
        // below 1 is the slot freed.
        var count = entity.Combat!.GetTopStackCount(code);
        if (count < 1)
            icon.Hide();
        else
            icon.SetCount(count);
    }

    BuffIcon? Find(string code) => Array.Find(buffIconList, icon => icon.Code == code);
}
