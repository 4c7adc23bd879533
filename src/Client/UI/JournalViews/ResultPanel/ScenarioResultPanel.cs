/*
 * Shows a finished scripted event in a popup. Push hands over the room, and OnInitializeView fills
 * the heading, the script lines, the option taken and its reward in one pass from the room's root
 * decision. It stops early when that decision or the chosen one is of another kind, leaving the
 * later parts as the layout made them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>A finished event: its script, the option that was taken and the item that it gave.</summary>
public sealed partial class ScenarioResultPanel : ComponentView, IEscapable
{
    Label titleText = null!;
    Label titlePrefixText = null!;
    Label subtitleText = null!;
    Label randomItemContentText = null!;
    Image npcImage = null!;
    SceneObject descriptionTransform = null!;
    SceneObject rewardBlock = null!;
    SceneObject itemTransform = null!;
    Room room = null!;

    public static ScenarioResultPanel Push(SceneObject parent, Room room) =>
        ViewStacker.PushView<ScenarioResultPanel>(parent, view => view.room = room);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnInitializeView()
    {
        if (room.RootDecision is not ScenarioDecision { DecisionBase: var record } scenario)
            return;

        titlePrefixText.Text = $"[{room.LocalizeStageTitle()}]";
        titleText.Text = Local.Localize(record.Title);
        subtitleText.Text = JournalViewHelper.GetElapsedTimeString(room.OpenTime);
        npcImage.Sprite = Scenarios.GetThumbnail(record.Group);
        foreach (var line in record.Contents)
            JournalDescriptionView.Create(descriptionTransform, line);

        // Only a random item draw is shown as the option taken; any other next decision, or none,
        // ends here with the script already on screen.
        if (scenario.GetChosenNextDecision() is not RandomItemDecision draw)
            return;
        randomItemContentText.Text = Local.Localize(draw.DecisionBase.Title);
        rewardBlock.SetActive(draw.ResultItem is not null);
        if (draw.ResultItem is { } item)
            ItemViewFactory.Create(item, itemTransform, ItemViewStyle.DetailLink);
    }
}
