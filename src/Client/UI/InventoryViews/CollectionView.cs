/*
 * Shows one collection with a cell for each member, and marks it complete when each member has a
 * collected copy. Create stores the members and the kind, OnInitializeView builds what stays
 * fixed, and OnUpdateView recomputes completion and the bonus medal. The members must be a
 * non-empty list from one set or line, because the first one supplies the title and the group.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>One collection: its members, and the rewards that light up when all are collected.</summary>
public sealed partial class CollectionView : ComponentView
{
    readonly Game game = Client.Game;
    Label titleText = null!;
    Image bg = null!;
    Image starImage = null!;
    Label stashRewardText = null!;
    Label findRewardText = null!;
    SceneObject legendarySetBonusParent = null!;
    SceneObject content = null!;
    IReadOnlyList<EquipBase> equipBases = [];
    InventoryCollectionType collectionType;

    bool IsSet => collectionType == InventoryCollectionType.SetCollectionType;

    public static CollectionView Create(
        SceneObject parent,
        IReadOnlyList<EquipBase> equipBases,
        InventoryCollectionType collectionType
    ) =>
        CreateView<CollectionView>(
            TemplatePath.UI,
            parent,
            view => (view.equipBases, view.collectionType) = (equipBases, collectionType)
        );

    /// <summary>
    /// Decides which item changes refresh this row. Any non-ethereal piece of the matching grade
    /// and the same set or line counts, without checking that it is a listed member.
    /// </summary>
    public bool IsEqualEquip(ItemInfo itemInfo) =>
        itemInfo.Item is Equip { IsEthereal: false } equip
        && equip.Grade == (IsSet ? EquipGrade.Set : EquipGrade.Legendary)
        && GetGroup(equip.EquipBase) == GetGroup(equipBases[0]);

    protected override void OnInitializeView()
    {
        // Empties the holder first, so that cells do not pile up beside children already there.
        Assets.ReleaseChildren(content);
        // One column per member keeps the cells on a single line.
        content.Get<GridLayout>()!.Columns = equipBases.Count;
        foreach (var member in equipBases)
            CollectionItemView.Create(content, member);

        titleText.Text = Local.Localize(IsSet ? equipBases[0].SetName : equipBases[0].LineName);
        // The storage reward equals the number of members, so a collection of five shows +5.
        stashRewardText.Text = Local.Format("장비 보관함 확장 +{0}", equipBases.Count);
    }

    protected override void OnActiveView(bool active)
    {
        // Two sources feed OnUpdateView: item changes, narrowed to this group, decide completion,
        // and custom items decide the bonus medal.
        this.FollowItems(game, active, IsEqualEquip);
        game.CustomItems.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // One collected copy per member is enough, and extra copies of one cannot stand in for
        // another: three of four members leave the row incomplete.
        ShowCompletion(equipBases.All(member => game.GetCopies(member.Code).Any(EquipCopies.IsCollected)));
        legendarySetBonusParent.SetActive(
            game.HasCustomItem(IsSet ? CustomItemCode.SetCollectedBonus : CustomItemCode.LegendarySetBonus)
        );
    }

    string GetGroup(EquipBase record) => IsSet ? record.Set : record.Line;
}
