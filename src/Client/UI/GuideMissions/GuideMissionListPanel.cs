using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>The board of one stage: its steps in rows of four, walked like a snake.</summary>
public sealed class GuideMissionListPanel : ComponentView
{
    const int RowCount = 19;

    readonly SceneObject[] guideMissionCollections = new SceneObject[RowCount];

    int tab;
    ScrollView scrollView = null!;

    static GuideMission Missions => Client.Game.GuideMission;

    public int Tab => tab;

    public static GuideMissionListPanel Push(SceneObject parent, int tab) =>
        ViewStacker.PushView<GuideMissionListPanel>(parent, view => view.tab = tab);

    protected override void OnInitializeView()
    {
        for (var step = 0; step < Missions.SlotCountPerTab; step++)
            GuideMissionItemView.Create(guideMissionCollections[step / GuideMissionItemView.SlotCount], tab, step);
        ScrollToCurrentRow();
    }

    /// <summary>
    /// Centres the row in progress. An earlier stage is past its last row and a later one before its first, so
    /// the clamp shows the bottom of the one and the top of the other.
    /// </summary>
    void ScrollToCurrentRow()
    {
        var ahead = Missions.CurrentStep - tab * Missions.SlotCountPerTab;
        var row = ahead < GuideMissionItemView.SlotCount ? 0 : ahead / GuideMissionItemView.SlotCount;
        scrollView.Object.UpdateLayout();
        var rowHeight = guideMissionCollections[0].Height;
        const float spacing = GuideMissionItemView.ArrowRoom;
        var y = rowHeight * row + (row < 1 ? 0 : (row - 1) * spacing) - scrollView.Viewport.Height / 2;
        scrollView.Offset = new Vector2(0, Math.Clamp(y, 0, Math.Max(0, scrollView.Range.Y)));
    }

    /// <summary>A row of the board: the odd rows run from right to left, so each row begins below the last one's end.</summary>
    static SceneObject SnakeRow(int row)
    {
        var line = Ui.Row().Gap(GuideMissionItemView.ArrowRoom).Centered();
        return row % 2 == 1 ? line.Reversed() : line;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionListPanel view) =>
        Kit.List(
                Ui.Column(
                        Enumerable
                            .Range(0, RowCount)
                            .Select(row => SnakeRow(row).Into(out view.guideMissionCollections[row]))
                    )
                    .Gap(GuideMissionItemView.ArrowRoom)
            )
            .Into(out view.scrollView);
}
