/*
 * Lists the copies of the target piece that the player holds and hands the confirmed one to the
 * caller's callback. While the view is active, a change of the inventory rebuilds the cells
 * through OnUpdateView, which carries the choice over by key. Confirm passes through
 * ForgeKit.UseAsMaterial before the callback runs and the view closes.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>Lets the player choose the twin that an enchantment uses up.</summary>
public sealed class EquipMaterialListView : EquipChooserView
{
    Equip targetEquip = null!;
    /// <summary>
    /// Starts as the caller's preselection and then follows the current choice.
    /// </summary>
    ItemInfo? materialItemInfo;
    Action<Equip>? selectMaterialAction;

    public static EquipMaterialListView Push(
        SceneObject parent,
        Equip targetEquip,
        ItemInfo? materialItemInfo,
        Action<Equip>? selectMaterialAction
    ) =>
        ViewStacker.PushView<EquipMaterialListView>(
            parent,
            view =>
                (view.targetEquip, view.materialItemInfo, view.selectMaterialAction) = (
                    targetEquip,
                    materialItemInfo,
                    selectMaterialAction
                )
        );

    /// <summary>
    /// The target has the code that is searched for, so it is excluded explicitly.
    /// EquipEnchantmentView also uses this list to tell whether any material exists.
    /// </summary>
    public static List<ItemInfo> GetCandidates(Equip target) =>
        [.. Client.Game.GetItemInfos().Where(entry => entry.Item != target && entry.HoldsCopyOf(target.Code))];

    protected override void OnActiveView(bool active) => Game.ItemInfos.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        ClearChoice();
        Assets.ReleaseChildren(Content);
        var candidates = GetCandidates(targetEquip);
        // Matching by key finds the chosen entry again even if the inventory now holds another
        // object for it. If it is gone, the first candidate takes over, and an empty list leaves
        // no choice.
        materialItemInfo = candidates.Find(entry => entry.Key == materialItemInfo?.Key) ?? candidates.FirstOrDefault();
        foreach (var entry in candidates)
        {
            var cell = EquipMaterialView.Create(Content, entry, OnClickEquip);
            if (entry == materialItemInfo)
                Choose(cell, entry);
        }
    }

    protected override void Confirm()
    {
        // Does nothing without a choice. The local keeps the piece that was confirmed, even if a
        // rebuild changes materialItemInfo before the callback runs.
        if (materialItemInfo is not { Item: Equip material })
            return;

        ForgeKit.UseAsMaterial(
            materialItemInfo,
            () =>
            {
                selectMaterialAction?.Invoke(material);
                ViewStacker.PopView(this);
            }
        );
    }

    void OnClickEquip(EquipMaterialView cell, ItemInfo entry)
    {
        if (entry != materialItemInfo)
            Choose(cell, entry);
    }

    /// <summary>
    /// Expects an entry that holds an Equip, as the cast throws on any other item.
    /// </summary>
    void Choose(EquipMaterialView cell, ItemInfo entry)
    {
        materialItemInfo = entry;
        ShowChoice((Equip)entry.Item, cell.Object, ItemViewStyle.None);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipMaterialListView view) => view.Window("재료 선택", "선택");
}
