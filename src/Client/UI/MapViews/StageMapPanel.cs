/*
 * Builds the map of the current floor and scrolls it to the player's position. Initialization
 * clears the old rows, adds one row per room row in ascending order and sets the offset. While the
 * view is active, a change of floor rebuilds everything, whereas a change of the path only
 * refreshes the room views.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;

namespace Vantrel.UI.MapViews;

/// <summary>The rooms of the current floor, from the entrance at the bottom to the boss at the top.</summary>
public sealed partial class StageMapPanel : ComponentView
{
    const float RowPitch = 330;

    /// <summary>A floor that ends on this row or before is squeezed into the window, and a longer one scrolls.</summary>
    const int LastFittingRow = 7;
    const int RowsBeforeScrolling = 4;
    const int RowsShownAtTop = 5;
    const float CurrentRowHeight = 1170;

    readonly List<MapRoomView> roomViews = [];

    ScrollView scroll = null!;
    Image backdrop = null!;

    static Dungeon Dungeon => Client.Game.Dungeon;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        backdrop.Sprite = Pictures.Get($"Act{DataBase.GetStageBase(Dungeon.Stage).Act}");
        Assets.ReleaseChildren(scroll.Content);
        roomViews.Clear();

        // Without a path the last row counts as 0, so the map is squeezed into the window. A last
        // row of 7 still fits, and 8 scrolls.
        var lastRow = Dungeon.GetLastPathRoom()?.Row ?? 0;
        foreach (var rooms in Dungeon.Rooms.Values.OrderBy(room => room.Row).GroupBy(room => room.Row))
        {
            var row = Row(lastRow > LastFittingRow);
            row.SetParent(scroll.Content);
            roomViews.AddRange(rooms.Select(room => MapRoomView.CreateView(room, row)));
        }

        var climbed = lastRow > LastFittingRow ? GetClimbedHeight(Dungeon.GetCurrentRoom()?.Row ?? 0, lastRow) : 0;
        // Offsets are measured from the top, so the full range shows the entrance and 0 shows the
        // boss.
        scroll.Offset = new Vector2(0, scroll.Range.Y - climbed);
    }

    protected override void OnActiveView(bool active)
    {
        Dungeon.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == nameof(Dungeon.Stage))
                    Reinitialize(null);
            }
        );
        Dungeon.RoomPathColumns.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView() => roomViews.ForEach(view => view.UpdateView());

    /// <summary>
    /// Gives how far to move up from the entrance. With a last row of 20, row 3 stays at the
    /// bottom, row 5 gives 330 * 5 - 1170 = 480, and row 16 is near enough to the end to go
    /// straight to the top.
    /// </summary>
    float GetClimbedHeight(int currentRow, int lastRow)
    {
        if (currentRow < RowsBeforeScrolling)
            return 0;
        return lastRow - currentRow < RowsShownAtTop ? scroll.Range.Y : RowPitch * currentRow - CurrentRowHeight;
    }
}
