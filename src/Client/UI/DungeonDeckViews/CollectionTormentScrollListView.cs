/*
 * Lets the player choose one torment scroll or none, and reports the choice only when it is
 * confirmed. OnInitializeView builds a cell for none and one for each scroll the client holds. A
 * tap on a cell stores its scroll in selectionTormentScroll and redraws, which switches the
 * details and moves the marker. The select button passes the stored value to the caller's action
 * and closes the view.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Picks the torment scroll for a Hell run, or none.</summary>
public sealed partial class CollectionTormentScrollListView : ComponentView, IEscapable
{
    /// <summary>
    /// Maps a scroll's key to its cell. The cell for none has no key and is kept in noScrollCell
    /// instead.
    /// </summary>
    readonly Dictionary<string, CollectionTormentScrollItemView> tormentScrollItemViews = [];

    SceneObject background = null!;
    SceneObject collectionContent = null!;
    Button selectionButton = null!;
    Button helpButton = null!;
    SceneObject point = null!;
    SceneObject emptyView = null!;
    Label emptyText = null!;
    SceneObject tormentScrollDetailView = null!;
    TormentScrollDetailComponent tormentScrollDetailComponent = null!;
    CollectionTormentScrollItemView noScrollCell = null!;
    /// <summary>
    /// Starts as the scroll given to Push and follows the taps; null means no scroll.
    /// </summary>
    TormentScroll? selectionTormentScroll;
    Action<TormentScroll?>? touchedAction;

    public static CollectionTormentScrollListView Push(
        SceneObject parent,
        TormentScroll? tormentScroll,
        Action<TormentScroll?>? touchedAction
    ) =>
        ViewStacker.PushView<CollectionTormentScrollListView>(
            parent,
            view => (view.selectionTormentScroll, view.touchedAction) = (tormentScroll, touchedAction)
        );

    public void Escape() => ViewStacker.PopView(this);

    public void SetPointPosition(SceneObject selectionView) => point.SetParent(selectionView);

    protected override void OnCreateView()
    {
        emptyText.Text =
            Local.Format("고행의 두루마리를 사용하지 않습니다.")
            + "\n"
            + Local.Format("기본 지옥 난이도에 입장합니다.");
        helpButton.Clicked.SetListener(ShowHelp);
        selectionButton.Clicked.SetListener(() =>
        {
            // The caller hears of a choice only here, so leaving through Escape alone keeps its
            // earlier one. A null is passed on when none is selected.
            touchedAction?.Invoke(selectionTormentScroll);
            Escape();
        });
        tormentScrollDetailComponent.SetTitleText();
    }

    protected override void OnInitializeView()
    {
        // The marker may sit inside a cell from an earlier initialization. It has to move out
        // before the cells are released, or it would go with them.
        SetPointPosition(background);
        Assets.ReleaseChildren(collectionContent);
        tormentScrollItemViews.Clear();
        // Created before the loop, so the choice of none comes ahead of the scrolls.
        noScrollCell = CreateCell(null);
        foreach (var scroll in Client.Game.TormentScrolls.Values)
            tormentScrollItemViews[scroll.Key] = CreateCell(scroll);
    }

    protected override void OnUpdateView()
    {
        // A selected scroll without a cell, for one when Push was given a scroll that the client
        // no longer holds, is reset to null. The marker then goes to the cell for none, and
        // confirming passes null instead of the stale scroll.
        var cell = tormentScrollItemViews.GetValueOrDefault(selectionTormentScroll?.Key ?? "");
        if (cell is null)
            selectionTormentScroll = null;

        emptyView.SetActive(cell is null);
        tormentScrollDetailView.SetActive(cell is not null);
        if (selectionTormentScroll is not null)
            tormentScrollDetailComponent.SetInfoUI(selectionTormentScroll);
        SetPointPosition((cell ?? noScrollCell).Object);
    }

    static void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.FullCoverPanel,
            Local.Format("고행"),
            new Dictionary<string, List<string>>
            {
                [Local.Format("고행의 두루마리")] =
                [
                    Local.Format("고행 던전에 입장하기 위해 필요한 두루마리입니다."),
                    Local.Format(
                        "고행 던전의 단계가 높을수록 더욱 까다로운 적을 상대해야 하지만, 더 많은 보상을 얻을 수 있습니다."
                    ),
                ],
                [Local.Format("스텔라의 교환소")] =
                [
                    Local.Format("지옥 또는 하드코어 난이도의 던전에서 출현하는 상점입니다."),
                    Local.Format("영혼의 결정을 모아서 가져가면 고행의 두루마리로 교환할 수 있습니다."),
                ],
                [Local.Format("영혼의 결정")] =
                [
                    Local.Format(
                        "지옥 이상의 난이도에서 액트보스를 처치하거나, 월드보스를 처치하면 획득할 수 있습니다."
                    ),
                ],
            }
        );

    CollectionTormentScrollItemView CreateCell(TormentScroll? scroll) =>
        CollectionTormentScrollItemView.Create(collectionContent, isHasFrame: true, scroll, Select);

    void Select(TormentScroll? scroll)
    {
        selectionTormentScroll = scroll;
        UpdateView();
    }
}
