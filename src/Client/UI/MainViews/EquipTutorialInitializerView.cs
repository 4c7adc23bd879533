/*
 * Leads the player through two lessons, chosen on each update from the tutorial codes already
 * completed: first it points at an equip on the shelf, then it marks an icon that can be dragged
 * onto a hero, and at last it hides itself. It updates when the tutorial record changes and when
 * the shelf raises Redrawn, since the icons it points at are the shelf's own views. An equip set
 * on a stage hero reports the drag lesson as done.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.MainViews;

/// <summary>Teaches the first equipment: to open its details, and then to drag it onto a hero.</summary>
public sealed class EquipTutorialInitializerView : HudView
{
    SceneObject dragTutorial = null!;
    TutorialController tutorialController = null!;
    ItemMountingView itemMountingView = null!;
    Vector2? toldHint;

    /// <summary>
    /// Follows the order of ShelfPage.Slots and skips slots without a view, so the first match is
    /// the first by slot, not by dictionary order.
    /// </summary>
    IEnumerable<IItemView> Icons =>
        ShelfPage.Slots.Select(itemMountingView.ItemViews.GetValueOrDefault).OfType<IItemView>();

    /// <summary>Fills the screen, so that its middle lies over the field, which any open screen covers.</summary>
    public static SceneObject Build(ItemMountingView shelf)
    {
        var view = new EquipTutorialInitializerView { itemMountingView = shelf };
        return Ui.Area(
                Lessons.EquipDetail().Into(out view.tutorialController),
                Lessons.DragEquip().Into(out view.dragTutorial)
            )
            .With(view);
    }

    protected override void OnActiveView(bool active)
    {
        Game.Statistics.Tutorials.SetListener(this, active, _ => UpdateView());
        foreach (var heroInfo in Game.GetHeroInfos(DungeonType.Stage))
            heroInfo.UsingEquipSet.SetListener(this, active, OnEquipsChanged);
        // Removed before it is added, so a repeated activation can't subscribe twice and a
        // deactivation leaves nothing behind.
        itemMountingView.Redrawn -= UpdateView;
        if (active)
            itemMountingView.Redrawn += UpdateView;
    }

    protected override void OnUpdateView()
    {
        if (!IsCompleted(TutorialCode.EquipDetail))
            PointAtFirstEquip();
        else if (!IsCompleted(TutorialCode.DragEquip))
            HintAtDragging();
        else
            Object.SetActive(false);
    }

    bool IsCompleted(TutorialCode code) => Game.Statistics.Tutorials.ContainsKey(code);

    void OnEquipsChanged(DictionaryEvent<EquipPart, string> change)
    {
        // Only an entry being set completes the lesson; other changes to the equip set don't.
        if (change.Command != DictionaryCommand.Set)
            return;
        Client.GameHub.CompleteTutorial(TutorialCode.DragEquip)?.Forget();
        dragTutorial.SetActive(false);
    }

    void HintAtDragging()
    {
        // Only the first battle hero is tried; without one no icon matches and the marker hides.
        var hero = Game.GetBattleHeroInfos(DungeonType.Stage).FirstOrDefault();
        var icon = Icons.FirstOrDefault(shown =>
            hero is not null && shown.BaseItem is IStorableItem { Info: { } entry } && Game.CanMountItem(hero, entry)
        );
        dragTutorial.SetActive(icon is not null);
        if (icon is null)
            return;
        dragTutorial.WorldPosition = icon.SceneObject.WorldPosition;
        TutorialView.TellPoint(TutorialCode.DragEquip, icon.SceneObject.ScreenBox.Center, ref toldHint);
    }

    void PointAtFirstEquip()
    {
        // Only the first icon is examined: unless it is an equip in the Bag state, the lesson is
        // left as it is, even if a later slot holds one.
        if (
            !tutorialController.Object.IsActive
            || Icons.FirstOrDefault() is not { BaseItem: Equip { Info: { } entry } } icon
            || !entry.HasState(ItemState.Bag)
        )
            return;

        tutorialController.RefreshActionButton(icon.SceneObject);
        // True only outside a meeting and while a hit test at the lesson's centre finds nothing,
        // so a screen over the middle makes it false.
        tutorialController.Reinitialize(
            () => !IsInMeeting && Input.HitTop(tutorialController.Object.ScreenBox.Center) is null,
            null
        );
    }
}
