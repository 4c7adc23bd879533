/*
 * Fills the parts common to battle results and handles closing. A subclass calls Push, which
 * stores the room and the close action before OnInitializeView reads them, and extends that method
 * with its own content after calling the base. Everything shown is derived from the room and its
 * battle decision.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>The outcome of a finished battle room: won or lost, when, and with what rewards.</summary>
public abstract partial class BattleResultPanel : ComponentView, IEscapable
{
    Switcher resultSwitcher = null!;
    Label timeInfoText = null!;
    SceneObject rewardBlock = null!;
    SceneObject itemTransform = null!;
    Action? closedAction;

    protected Room Room { get; private set; } = null!;

    /// <summary>
    /// Looked up again on each access, and null if the room has no battle decision.
    /// </summary>
    protected BattleDecision? Battle => Room.FindDecision<BattleDecision>();

    /// <summary>What ends the room's age, which begins with a size tag and a bracket.</summary>
    protected abstract string TimeLineClosing { get; }

    public void Escape() => ViewStacker.PopView(this);

    protected static T Push<T>(SceneObject parent, Room room, Action? closedAction)
        where T : BattleResultPanel =>
        ViewStacker.PushView<T>(parent, view => (view.Room, view.closedAction) = (room, closedAction));

    protected override void OnInitializeView()
    {
        // A missing battle compares as not equal to Victory, so it shows the defeat crest.
        resultSwitcher.IsOn = Battle?.Result == BattleResult.Victory;
        // For a room opened three hours ago this gives " <Size=38>(3시간 전" followed by the
        // subclass's closing, which has to end both tag and bracket.
        var age = $" <Size={AgeSize}>({JournalViewHelper.GetElapsedTimeString(Room.OpenTime)}{TimeLineClosing}";
        timeInfoText.Text = Room.LocalizeStageTitle().AddColorTag(PlaceColor) + age.AddColorTag(AgeColor);

        // GetRewards accepts a null battle and returns an empty list, which hides the reward block
        // below.
        var rewards = Battle.GetRewards();
        rewardBlock.SetActive(rewards.Count > 0);
        rewards.ForEach(item => ItemViewFactory.Create(item, itemTransform, ItemViewStyle.DetailLink));
    }

    /// <summary>
    /// Tied to the view's end and not to the button, so the action does not depend on how the panel
    /// was closed.
    /// </summary>
    protected override void OnFinalizeView() => closedAction?.Invoke();
}
