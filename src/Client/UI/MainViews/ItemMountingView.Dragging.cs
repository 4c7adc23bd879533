/*
 * Carries an item from the shelf to a hero card or a drop strip. OnDragBegin picks the icon and
 * shows its details, OnDrag moves it and tracks the target beneath, and OnDragEnd turns the drop
 * into a request or puts the icon back. The drag lives in draggingItemView; while that is null,
 * moving and ending have no effect. Send holds the item in itemsInFlight until the answer, which
 * also redraws the shelf, while a drop that sent nothing goes through CancelDrag.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.PotionCountViews;

namespace Vantrel.UI.MainViews;

partial class ItemMountingView : IDragHandlers
{
    const string NepenthesKey = "Nepenthes";

    /// <summary>Items whose request is unanswered. They cannot be picked up, so that none is used twice.</summary>
    readonly HashSet<IItem> itemsInFlight = [];
    IItemView? draggingItemView;
    /// <summary>
    /// The target highlighted last, kept so that OnDrag redoes the highlight and the comparison
    /// only when the target changes.
    /// </summary>
    Component? dragOverTarget;

    bool IsDragItemPieceOfNepenthes => IsDefense && draggingItemView?.BaseItem is PieceOfNepenthes;

    public void OnDragBegin(PointerEvent pointer)
    {
        // Closes a drag that is still open, so its icon takes hits again and is put back before
        // another is picked up.
        CancelDrag();
        // Goes by what was pressed, not by what lies under the pointer now, which may have left
        // the icon already.
        var icon = ItemViews.Values.FirstOrDefault(shown => pointer.PressHit?.IsWithin(shown.SceneObject) == true);
        if (icon?.BaseItem is (IStorableItem or PieceOfNepenthes) and var item && !itemsInFlight.Contains(item))
            BeginDrag(icon, item);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingItemView is null)
            return;

        var target = FindTarget(pointer);
        if (target != dragOverTarget)
            DragOver(target);
        if (IsDragItemPieceOfNepenthes)
            formationGrid?.SetSpawningFramePosition();
        draggingItemView.SceneObject.WorldPosition = pointer.WorldPosition;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        // Comes before the drag is ended, because EndDrag clears draggingItemView and ends the
        // dragging on the grid that DropPiece asks for a position.
        if (IsDragItemPieceOfNepenthes)
            DropPiece();

        // An icon whose request went out stays where it was let go, until the answer redraws the shelf.
        if (draggingItemView?.BaseItem is IStorableItem item && TryDrop(item, FindTarget(pointer)))
            EndDrag();
        else
            CancelDrag();
    }

    void BeginDrag(IItemView icon, IItem item)
    {
        Client.Audio.PlaySound(UISound.PickUpSE);
        draggingItemView = icon;
        // The icon follows the pointer, so it must not catch the hits by which FindTarget finds
        // the card or strip beneath it.
        icon.SceneObject.IgnoresHits = true;
        icon.SceneObject.MoveToLast();
        itemCompareView.SetLeftItem(item, ItemViewStyle.None);
        foreach (var card in heroCardBattleViews.Where(card => card.HeroInfo is not null))
            card.ShowItemMountingInfo(item);
        ActiveDropCircle(item);
        if (IsDragItemPieceOfNepenthes)
            formationGrid?.StartDragging();
    }

    void ActiveDropCircle(IItem? item)
    {
        // Only the first hero present is asked whether the potion fits, and the strip for all
        // heroes shows by that answer. The trash strip shows in stage runs for storable items
        // other than potions. A null item hides both.
        var firstHero = heroCardBattleViews.Select(card => card.HeroInfo).FirstOrDefault(hero => hero is not null);
        allSwitcher.SetActive(item is Potion potion && CanMount(firstHero, potion));
        trashSwitcher.SetActive(item is IStorableItem and not Potion && dungeonType == DungeonType.Stage);
    }

    /// <summary>A drop that sent nothing. One that sent a request redraws when it is answered.</summary>
    void CancelDrag()
    {
        if (draggingItemView is null)
            return;
        EndDrag();
        PlaceIcons();
        // A redraw that was held back can run now that no icon is in hand.
        if (isRedrawHeld)
            UpdateView();
    }

    void EndDrag()
    {
        // Has to precede the clearing of draggingItemView, which this check reads.
        if (IsDragItemPieceOfNepenthes)
            formationGrid?.EndDragging();
        itemCompareView.RemoveLeftItem();
        // With the left details already removed, this only drops the highlight and the right
        // details, and returns before it reads the dragged item.
        DragOver(null);
        foreach (var card in heroCardBattleViews)
            card.ShowItemMountingInfo(null);
        Client.Audio.PlaySound(UISound.DropDownSE);
        draggingItemView?.SceneObject.IgnoresHits = false;
        draggingItemView = null;
        ActiveDropCircle(null);
    }

    /// <summary>The hero card or the drop target under the pointer.</summary>
    Component? FindTarget(PointerEvent pointer) =>
        heroCardBattleViews
            .Concat<Component>([trashSwitcher, allSwitcher])
            .FirstOrDefault(target => pointer.Hit?.IsWithin(target.Object) == true);

    void DragOver(Component? target)
    {
        Highlight(dragOverTarget, false);
        Highlight(dragOverTarget = target, true);
        itemCompareView.RemoveRightItem();
        if (itemCompareView.LeftItemDetailView is not EquipItemDetailView held)
            return;

        var equip = (Equip)draggingItemView!.BaseItem!;
        // A card without a hero, or with one who can't use this type of equip, counts as no
        // wearer, so no worn piece is shown beside the held one.
        var wearer =
            (target as HeroBattleCardView)?.HeroInfo is { } hero && hero.Hero.IsValidEquipType(equip) ? hero : null;
        if (wearer is not null && Game.GetItem(wearer.GetMountedEquipId(equip.EquipBase.Part)) is { } worn)
            (itemCompareView.SetRightItem(worn, ItemViewStyle.None) as EquipItemDetailView)?.SetTargetHero(
                wearer,
                true
            );
        held.SetTargetHero(wearer, false);
    }

    void Highlight(Component? target, bool isHovered)
    {
        (target as HeroBattleCardView)?.SetDragOverAnimation(isHovered && !IsDragItemPieceOfNepenthes);
        (target as Switcher)?.IsOn = isHovered;
    }

    /// <returns>Whether a request went out.</returns>
    bool TryDrop(IStorableItem item, Component? target)
    {
        // A hero card is tried for deployment first and, if that is refused, for mounting on the
        // hero of the card.
        if (target is HeroBattleCardView card)
            return (item is HeroCard heroCard && TryDeploy(heroCard, card.DeckState)) || TryMount(item, card.HeroInfo);
        if (target == trashSwitcher)
            Discard(item);
        // Opening the panel still returns false, so OnDragEnd cancels the drag and the potion's
        // icon goes back to the shelf.
        if (target == allSwitcher && item is Potion potion)
            PotionCountPanel.Create(UICanvas.Instance.OverlayPanel, Object, potion, dungeonType, UpdateView);
        return target == trashSwitcher;
    }

    bool TryDeploy(HeroCard heroCard, DeckState deckState)
    {
        if (!Game.CanDeployHeroInBattle(dungeonType, deckState, heroCard, out _, out _))
            return false;

        Client.Audio.PlaySound(UISound.EquipmentEquipSE);
        // Heroes and guild war monsters count against the same limit: with a limit of 5, 3 heroes
        // and 2 monsters bring up the message.
        var defenders = Game.GetBattleHeroInfos(dungeonType).Count() + Game.GuildWarMonsterInfos.Count;
        if (IsDefense && defenders >= Game.GuildWarDefenseLimit)
            ToastMessageView.Show(Local.Format("영웅을 배치할 수 있는 공간이 부족합니다."));
        Send(heroCard, Client.GameHub.DeployHeroInBattle(dungeonType, deckState, heroCard.Key));
        return true;
    }

    bool TryMount(IStorableItem item, HeroInfo? heroInfo)
    {
        if (heroInfo is null || !CanMount(heroInfo, item))
            return false;

        Client.Audio.PlaySound(
            item switch
            {
                Potion => UISound.PotionEquipSE,
                Trait => UISound.TraitEquipSE,
                _ => UISound.EquipmentEquipSE,
            }
        );
        Send(item, Client.GameHub.MountItem(dungeonType, heroInfo.Hero.Code, item.Key));
        return true;
    }

    /// <summary>
    /// Looks the entry up by key, so an item that is no longer among the player's items can't be
    /// mounted.
    /// </summary>
    bool CanMount(HeroInfo? heroInfo, IStorableItem item) =>
        heroInfo is not null
        && Game.ItemInfos.TryGetValue(item.Key, out var entry)
        && Game.CanMountItem(heroInfo, entry);

    void Discard(IStorableItem item)
    {
        // Read before the request goes out, because EndDrag clears draggingItemView without
        // waiting for the answer.
        var position = draggingItemView!.SceneObject.WorldPosition;
        Send(
            item,
            Client.GameHub.RemoveItem(item.Key),
            () =>
            {
                // Tested once the answer is in: the stone is shown only if the equip has left the
                // player's items.
                if (item is Equip equip && !Game.ItemInfos.ContainsKey(equip.Key))
                    StackableItemUpView.Create(equip.GetEquipStone(), position, UICanvas.Instance.OverlayPanel);
            }
        );
    }

    void DropPiece()
    {
        // The piece goes to the building that this player defends. Without a guild war, such a
        // building, or a position from the grid, nothing is sent.
        var building = Client.SocialLoader.MyGuildWar?.Buildings.Find(found => found.Defender == Game.User.GameId);
        if (building is not null && formationGrid is not null && formationGrid.TryDeployMonster(out var position))
            this.Run(Client.GameHub.DeployObjectInBattle(building.Type, NepenthesKey, position));
    }

    void Send(IItem item, Task<PayloadBundle?> request, Action? applied = null)
    {
        itemsInFlight.Add(item);
        this.Run(
            request,
            bundle =>
            {
                // Released before the redraw and for a null bundle too, so an unsuccessful request
                // leaves the item free to be dragged again.
                itemsInFlight.Remove(item);
                if (bundle is not null)
                    applied?.Invoke();
                UpdateView();
            }
        );
    }
}
