using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.GoldPassViews;

/// <summary>
/// What the two track panels share: a column of pass rewards, a column of gold rewards, their markers between them,
/// the progress above, and a scroll that opens at the first reward still to be claimed.
/// </summary>
public abstract partial class PassTrackPanel : ComponentView
{
    protected SceneObject passColumn = null!;
    protected SceneObject goldColumn = null!;
    protected SceneObject markerColumn = null!;
    protected SceneObject content = null!;
    protected ScrollView scrollView = null!;
    protected Label preLevelText = null!;
    protected Label nextLevelText = null!;
    protected Image verticalFillImage = null!;
    protected SceneObject nextLevelInnerImage = null!;
    protected Image normalPassImage = null!;
    protected Image goldPassImage = null!;
    protected Button helpButton = null!;
    PurchaseButtonView purchaseButtonView = null!;
    protected MarketProduct marketProduct;
    protected List<QuestBase> passRecords = [];
    protected List<QuestBase> goldRecords = [];
    Game? heardGame;

    protected static float DungeonViewHeight => PassKit.RowHeight;

    protected static float Spacing => PassKit.RowGap;

    protected static Game Game => Client.Game;

    public IReadOnlyList<QuestBase> PassRecords => passRecords;

    public IReadOnlyList<QuestBase> GoldRecords => goldRecords;

    /// <summary>The price button of the pass, which opens its gold track.</summary>
    public PurchaseButtonView PurchaseButtonView => purchaseButtonView;

    protected static long CountOf(QuestBase record) => GoldPassItemView.CountOf(Game, record);

    /// <summary>
    /// The records whose change moves the progress display: those of both tracks, since the display of each panel
    /// reads the counts of the one track and the claims of the other.
    /// </summary>
    bool IsFollowed(QuestBase record) => passRecords.Contains(record) || goldRecords.Contains(record);

    protected abstract void ShowHelp();

    /// <summary>The rows, the markers and the scroll, once the two lists are known.</summary>
    protected void BuildTracks(Func<int, QuestBase, string> label)
    {
        foreach (var column in new[] { passColumn, goldColumn, markerColumn })
            Assets.ReleaseChildren(column);
        foreach (var record in passRecords)
            GoldPassItemView.Create(record, passColumn, isGoldTrack: false);
        foreach (var record in goldRecords)
            GoldPassItemView.Create(record, goldColumn, isGoldTrack: true);
        foreach (var (index, record) in passRecords.Index())
            GoldPassLevelView.Create(label(index, record), record, markerColumn);
    }

    /// <summary>Scrolls so that the row at a position of the lists stands in the middle of the view.</summary>
    protected void ScrollTo(float y)
    {
        content.UpdateLayout();
        var viewHeight = scrollView.Viewport.Size.Y;
        var top = Math.Clamp(y - viewHeight / 2, 0, Math.Max(0, scrollView.Range.Y));
        scrollView.Offset = new Vector2(0, top);
    }

    protected override void OnCreateView() => helpButton.Clicked.SetListener(ShowHelp);

    /// <summary>Offers the pass for sale: its gold rewards are claimed only once it is bought.</summary>
    protected void OfferPass()
    {
        var isSold = marketProduct.Code != default && Game.MarketProducts.ContainsKey(marketProduct.Code);
        purchaseButtonView.Object.SetActive(isSold);
        if (isSold)
            purchaseButtonView.Reinitialize(marketProduct, null);
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Game : heardGame;
        heardGame?.QuestScores.SetListener(
            this,
            active,
            change =>
            {
                if (
                    change.Key is { } key
                    && DataBase.Instance.QuestBases.TryGetValue(key, out var record)
                    && IsFollowed(record)
                )
                    UpdateView();
            }
        );
    }
}
