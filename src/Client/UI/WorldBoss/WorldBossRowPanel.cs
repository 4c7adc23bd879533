/*
 * Lists the rows of the current world boss and asks the hub for a dungeon room at the chosen one.
 * UpdateWorldBossBase builds a WorldBossRowView for each row from 1 to MaxRow, at first and again
 * when ServerBoard changes. A row's callback stores its number in selectedWorldBossRow and calls
 * UpdateView, after which OnUpdateView refreshes the button and the description from that field.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>Chooses the row of today's boss to fight; the highest unlocked row is chosen at first.</summary>
public sealed partial class WorldBossRowPanel : ComponentView, IEscapable
{
    const string RowColor = "#a1472c";

    WorldBossBase worldBossBase = null!;
    int selectedWorldBossRow;
    /// <summary>
    /// Owned by the caller of Create and only read here, for whether the potion is switched on.
    /// </summary>
    TimeWarpPotionView timeWarpPotionView = null!;
    readonly List<WorldBossRowView> worldBossRowViews = [];
    Button enterButton = null!;
    Label enterText = null!;
    Label descriptionText = null!;
    SceneObject toggleGroup = null!;
    Button closeButton = null!;

    public int SelectedRow => selectedWorldBossRow;

    public IReadOnlyList<WorldBossRowView> Rows => worldBossRowViews;

    static Game Game => Client.Game;

    public static WorldBossRowPanel Create(SceneObject parent, TimeWarpPotionView timeWarpPotionView) =>
        CreateView<WorldBossRowPanel>(TemplatePath.UI, parent, view => view.timeWarpPotionView = timeWarpPotionView);

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        enterText.Text = Local.Format("확인");
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        // Row and potion are read at the click, not when the listener is set, so later changes to
        // either still count.
        enterButton.Clicked.SetListener(() =>
            UICanvas.Run(
                Client.GameHub.CreateWorldBossDungeonRoom(selectedWorldBossRow, timeWarpPotionView.IsOn),
                () => { }
            )
        );
        UpdateWorldBossBase();
    }

    /// <summary>
    /// Listens only while the view is active, so a hidden panel does not rebuild its rows.
    /// </summary>
    protected override void OnActiveView(bool active) =>
        Game.SetPropertyListener(this, active, UpdateWorldBossBase, nameof(Game.ServerBoard));

    protected override void OnUpdateView()
    {
        var row = selectedWorldBossRow;
        // With row 3 unlocked, rows 1 to 3 can be entered; row 4 can be looked at but leaves the
        // button disabled.
        enterButton.Interactable = Game.Progress.UnlockedWorldBossRow >= row;
        descriptionText.Text =
            $"<Color={RowColor}>{Local.Format("{0}단계", row)}</Color>\n"
            + Local.Format("마법 아이템 발견 확률 +{0}", $"{worldBossBase.GetEquipFindByRow(row):P0}")
            + "\n"
            + Local.Format("월드보스 위력 +{0}", $"{worldBossBase.GetPowerByRow(row):P0}");
    }

    void UpdateWorldBossBase()
    {
        worldBossBase = Game.ServerBoard.WorldBossBase;
        // The old row objects must be released before the list is cleared, as the list is what
        // leads to them.
        worldBossRowViews.ForEach(row => Assets.ReleaseInstance(row));
        worldBossRowViews.Clear();
        // A rebuild drops the user's earlier choice. The row view switches itself on by the same
        // value without calling back, so the field has to be set here.
        selectedWorldBossRow = Game.Progress.UnlockedWorldBossRow;
        var group = toggleGroup.GetOrAdd<ToggleGroup>();
        for (var row = 1; row <= worldBossBase.MaxRow; row++)
        {
            // The loop variable is shared by all the callbacks; without this copy each of them
            // would select MaxRow + 1.
            var chosen = row;
            worldBossRowViews.Add(
                WorldBossRowView.Create(
                    toggleGroup,
                    row,
                    group,
                    () =>
                    {
                        selectedWorldBossRow = chosen;
                        UpdateView();
                    }
                )
            );
        }
        UpdateView();
    }
}
