/*
 * Lists all collections of one kind, a row for each, in a windowed grid. OnCreateView groups the
 * equipment records once, by set or by line, and each update hands the same arrays to the grid,
 * which makes a CollectionView for a row through the given factory. Push sets collectionType in
 * its initializer because that grouping depends on it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>The collections of one kind, one to a row.</summary>
public sealed class CollectionListView : ComponentView
{
    /// <summary>
    /// The pitch of 227 is CollectionView's RowHeight of 211 plus a gap of 16, so the two must
    /// change together.
    /// </summary>
    static readonly GridMetrics Rows = new(Columns: 1, Pitch: 227, Padding: 27, MarginRows: 3);

    ScrollView scrollRect = null!;
    InventoryCollectionType collectionType;
    WindowedGrid<EquipBase[], CollectionView> grid = null!;
    EquipBase[][] equipBases = [];

    public static CollectionListView Push(SceneObject parent, InventoryCollectionType collectionType) =>
        ViewStacker.PushView<CollectionListView>(parent, view => view.collectionType = collectionType);

    protected override void OnCreateView()
    {
        var groups = collectionType == InventoryCollectionType.SetCollectionType ? GetSets() : GetLines();
        // The arrays fix the result, so the queries are not run again on later updates.
        equipBases = [.. groups.Select(group => group.ToArray())];
        grid = new(scrollRect, Rows, members => CollectionView.Create(scrollRect.Content, members, collectionType));
    }

    protected override void OnUpdateView() => grid.Show(equipBases);

    protected override void OnFrame() => grid.FollowScroll();

    static IEnumerable<EquipBase> GetRecords(EquipGrade grade) =>
        DataBase.Instance.EquipBases.Values.Where(record => record.Grade == grade);

    /// <summary>
    /// GroupBy keeps the order of first appearance, so a line is placed by its lowest Order.
    /// Records 1, 2 and 3 of lines A, B and A give A with 1 and 3, then B with 2.
    /// </summary>
    static IEnumerable<IEnumerable<EquipBase>> GetLines() =>
        GetRecords(EquipGrade.Legendary).OrderBy(record => record.Order).GroupBy(record => record.Line);

    /// <summary>
    /// Pieces are ordered by Type within a set, and sets by their mean DropBegin: pieces at 10 and
    /// 30 average 20 and come before a set averaging 25.
    /// </summary>
    static IEnumerable<IEnumerable<EquipBase>> GetSets() =>
        GetRecords(EquipGrade.Set)
            .OrderBy(record => record.Type)
            .GroupBy(record => record.Set)
            .OrderBy(set => set.Average(record => record.DropBegin));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CollectionListView view) => Ui.Column(Kit.List(Ui.Area()).Into(out view.scrollRect));
}
