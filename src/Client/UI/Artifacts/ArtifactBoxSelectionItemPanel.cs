/*
 * Lets the player tick pieces in a filtered grid and hands the result to confirmAction. The choice
 * lives in checkedItems, which starts as the pieces now in the box, and the cells read from it and
 * report back through SetChecked. Nothing reaches the hub from here: until the player confirms,
 * closing the panel simply drops the choice. The receiver of the choice also gets the Close action
 * and decides when the panel goes away.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.Artifacts;

/// <summary>Lets the player choose the pieces that lie in the artifact box.</summary>
public sealed partial class ArtifactBoxSelectionItemPanel : ComponentView
{
    readonly Game game = Client.Game;
    readonly ItemFilter itemFilter = new();
    ScrollView scrollRect = null!;
    SceneObject emptyNote = null!;
    SceneObject itemDetailContainer = null!;
    SceneObject detailHint = null!;
    ItemFilterBar itemFilterBar = null!;
    SceneObject dim = null!;
    Button confirmButton = null!;
    Button closeButton = null!;
    Label countText = null!;
    Label currencyText = null!;
    Action<List<Equip>, Action>? confirmAction;
    WindowedGrid<ItemInfo, ArtifactBoxEquipCheckableView> grid = null!;
    /// <summary>
    /// The filter never changes this list, so a chosen piece that the filter hides stays chosen and
    /// still counts towards the limit.
    /// </summary>
    List<Equip> checkedItems = [];

    /// <summary>
    /// True while at least one place is free, so the last piece is accepted at ArtifactBoxCount -
    /// 1.
    /// </summary>
    bool HasRoom => checkedItems.Count < DataBase.ArtifactBoxCount;

    /// <param name="confirmAction">Gets the chosen pieces, and the action that closes this panel.</param>
    public static ArtifactBoxSelectionItemPanel Push(SceneObject parent, Action<List<Equip>, Action>? confirmAction) =>
        ViewStacker.PushView<ArtifactBoxSelectionItemPanel>(parent, view => view.confirmAction = confirmAction);

    /// <summary>
    /// The comparison is strict: pieces of grade Rare itself are left out, whatever the player's
    /// filter says.
    /// </summary>
    public List<Equip> FilterItems() =>
        [.. itemFilter.Filter(game.GetLastingEquips().Where(equip => equip.Grade > EquipGrade.Rare))];

    protected override void OnCreateView()
    {
        grid = new(scrollRect, GridMetrics.Items, CreateCheckableView);
        SlotWells.Under(scrollRect, GridMetrics.Items);
        itemFilter.Initialize();
        itemFilterBar.Reinitialize(itemFilter, UpdateView);
        closeButton.Clicked.SetListener(Close);
        confirmButton.Clicked.SetListener(() =>
        {
            // The cover and the locked button keep the choice from being changed or sent twice
            // while the receiver works. It gets a copy of the list, so it does not share the
            // panel's own.
            dim.SetActive(true);
            confirmButton.Interactable = false;
            confirmAction?.Invoke([.. checkedItems], Close);
        });
    }

    protected override void OnInitializeView() => checkedItems = game.GetBoxedEquips();

    protected override void OnUpdateView()
    {
        grid.Show(FilterItems().Select(equip => game.ItemInfos[equip.Key]));
        emptyNote.SetActive(grid.Items.Count == 0);
        UpdateText();
    }

    protected override void OnFrame() => grid.FollowScroll();

    void Close() => ViewStacker.PopView(this);

    /// <summary>
    /// The tick comes from checkedItems whenever the grid asks for a cell, so a newly built cell
    /// shows the current choice. Room is passed as a function because it changes with each tick.
    /// </summary>
    ArtifactBoxEquipCheckableView CreateCheckableView(ItemInfo itemInfo)
    {
        var equip = (Equip)itemInfo.Item;
        return ArtifactBoxEquipCheckableView.Create(
            scrollRect.Content,
            itemInfo,
            checkedItems.Contains(equip),
            () => HasRoom,
            isChecked => SetChecked(equip, isChecked),
            _ => SetCollectionEquip(equip)
        );
    }

    void SetChecked(Equip equip, bool isChecked)
    {
        if (isChecked)
            checkedItems.Add(equip);
        else
            checkedItems.Remove(equip);

        // Runs after the list has changed, since HasRoom counts it. Taking the last free place
        // dims the unticked cells, and unticking one piece clears them again. Cells built later
        // work out their own dimming.
        foreach (var cell in grid.Cells)
            cell.UpdateDimState(!HasRoom && !checkedItems.Contains(cell.Item));
        UpdateText();
    }

    void UpdateText()
    {
        currencyText.ShowCost(game, checkedItems);
        countText.Text = $"{checkedItems.Count}/{DataBase.ArtifactBoxCount}";
    }

    void SetCollectionEquip(Equip equip)
    {
        detailHint.SetActive(false);
        // The earlier details must go first, or those of each touched piece would pile up in the
        // container.
        Assets.ReleaseChildren(itemDetailContainer);
        EquipItemDetailView.Create(equip, itemDetailContainer, ItemViewStyle.DisableSelfDestruction);
    }
}
