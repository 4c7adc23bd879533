/*
 * Lists the player's copies of one equipment base and asks the server to put the chosen one in the
 * collection. Push supplies the base, and each change of the item infos makes OnUpdateView match
 * the cells to the current copies. While cells remain, an update leaves one of them chosen; when
 * none remain, the view closes itself.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.InventoryViews;

/// <summary>Lets the player say which copy of a piece goes into the collection.</summary>
public sealed class CollectionEquipListView : EquipChooserView
{
    readonly List<EquipItemView> legendEquipViews = [];
    EquipBase equipBase = null!;
    Equip? choiceEquip;

    public static CollectionEquipListView Push(SceneObject parent, EquipBase equipBase) =>
        ViewStacker.PushView<CollectionEquipListView>(parent, view => view.equipBase = equipBase);

    public void OnClickEquip(EquipItemView legendEquipView)
    {
        // A second click on the chosen copy would only rebuild the same details.
        if (choiceEquip == legendEquipView.Equip)
            return;
        choiceEquip = legendEquipView.Equip;
        ShowChoice(choiceEquip, legendEquipView.Object, ItemViewStyle.Editable);
    }

    public void CollectAndCloseView()
    {
        // The request is not awaited, so the view closes without knowing whether it succeeded.
        if (choiceEquip is not null)
            Client.GameHub.PutItemInCollection(choiceEquip.Id).Forget();
        ViewStacker.PopView(this);
    }

    protected override void Confirm() => CollectAndCloseView();

    protected override void OnActiveView(bool active) => Game.ItemInfos.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        var copies = Game.GetCopies(equipBase.Code).ToList();
        // ToList finishes the comparison before AddCell changes legendEquipViews, which the query
        // reads. New cells go to the end of the list.
        foreach (var copy in copies.Except(legendEquipViews.Select(cell => cell.Equip)).ToList())
            AddCell(copy);

        // Removal hands back the first vacated place so that the choice can move to a neighbour.
        // If place 2 went, the cell at 1 is chosen; if place 0 went, the new first cell is. The
        // cell before the first vacated place has survived, so the index is valid.
        var vacated = RemoveCellsExcept(copies);
        if (legendEquipViews.Count == 0)
            ViewStacker.PopView(this);
        else if (vacated is { } index)
            OnClickEquip(legendEquipViews[Math.Max(0, index - 1)]);
        else if (choiceEquip is null)
            OnClickEquip(legendEquipViews.Find(cell => EquipCopies.IsCollected(cell.Equip)) ?? legendEquipViews[0]);
    }

    protected override void OnFinalizeView() => Client.Audio?.PlaySound(UISound.CloseSE);

    void AddCell(Equip copy)
    {
        var cell = EquipItemView.Create(copy, Content, ItemViewStyle.None);
        cell.SetOverriddenClickEvent(_ => OnClickEquip(cell));
        legendEquipViews.Add(cell);
    }

    /// <returns>The place of the first cell that went, if any did.</returns>
    int? RemoveCellsExcept(List<Equip> copies)
    {
        var gone = legendEquipViews.FindAll(cell => !copies.Contains(cell.Equip));
        if (gone.Count == 0)
            return null;

        var index = legendEquipViews.IndexOf(gone[0]);
        // The choice is dropped even if the chosen copy survives; OnUpdateView then picks again.
        // ClearChoice must run before the cells are released, and the index above must be read
        // before the list shrinks.
        choiceEquip = null;
        ClearChoice();
        legendEquipViews.RemoveAll(gone.Contains);
        gone.ForEach(Assets.ReleaseInstance);
        return index;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CollectionEquipListView view) => view.Window("수집함", "수집하기");
}
