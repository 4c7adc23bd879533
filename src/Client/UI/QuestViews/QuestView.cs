/*
 * Shows one quest and lets the player claim its reward. OnInitializeView sets the fixed parts,
 * title and item, while OnUpdateView derives the rest from the player's score for this quest. It
 * runs again when that score changes and after the reply to a claim, so the row keeps no progress
 * of its own.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.QuestViews;

/// <summary>One quest: its goal, its progress and its reward, claimed once the count has reached the target.</summary>
public sealed partial class QuestView : ComponentView
{
    /// <summary>
    /// The score that stands for a claimed quest, so it must be told apart from real progress
    /// before it is shown.
    /// </summary>
    const int Claimed = -1;

    QuestBase questBase = null!;
    Button rewardButton = null!;
    Image fillImage = null!;
    Label scoreText = null!;
    Label titleText = null!;
    Label rewardText = null!;
    SceneObject itemContainer = null!;
    SceneObject dim = null!;
    SceneObject rewardedObject = null!;

    public QuestBase QuestBase => questBase;

    public static QuestView Create(QuestBase questBase, SceneObject parent) =>
        CreateView<QuestView>(TemplatePath.UI, parent, view => view.questBase = questBase);

    protected override void OnCreateView() => rewardButton.Clicked.SetListener(Claim);

    protected override void OnInitializeView()
    {
        titleText.Text = Local.Localize(questBase.Title);
        // Clears the container first, so that initializing the row again does not leave two items
        // in it.
        Assets.ReleaseChildren(itemContainer);
        ItemViewFactory.Create(questBase.Item, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        itemContainer.Children.LastOrDefault()?.MoveToFirst();
    }

    protected override void OnActiveView(bool active) =>
        Client.Game.QuestScores.SetListener(
            this,
            active,
            change =>
            {
                // The listener hears changes to other quests too, so rows with another key ignore
                // them.
                if (change.Key == questBase.Key)
                    UpdateView();
            }
        );

    protected override void OnUpdateView()
    {
        var target = questBase.TargetScore;
        // A quest without a score counts as 0.
        var count = Client.Game.QuestScores.GetValueOrDefault(questBase.Key);
        // A claimed quest shows its target instead of -1: with a target of 5 it reads "5 / 5" with
        // a full bar, while a score of 3 reads "3 / 5".
        var (state, shown) = count switch
        {
            Claimed => (Tone.Info, target),
            _ when count == target => (Tone.Primary, count),
            _ => (Tone.Plain, count),
        };
        rewardText.Text = Local.Format(count == Claimed ? "수령완료" : "받기");
        rewardedObject.SetActive(count == Claimed);
        dim.SetActive(count == Claimed);
        scoreText.Text = $"{shown} / {target}";
        // The cast keeps the fraction, so 3 of 5 fills 0.6. A target of zero or less gives a full
        // bar and avoids the division.
        fillImage.FillAmount = target > 0 ? Math.Clamp((float)shown / target, 0, 1) : 1;
        rewardButton.Image!.Sprite = Skins.Button(state);
        rewardButton.Interactable = count != Claimed && count == target;
    }

    void Claim()
    {
        // Blocks a second press while the request runs; OnUpdateView sets the button again from
        // the score. The reward effect starts at once, without waiting for the reply.
        rewardButton.Interactable = false;
        RewardEffect.Create([questBase.Item], UICanvas.Instance.OverlayPanel, rewardButton.Object.WorldPosition);
        this.Run(Client.GameHub.CompleteQuest(questBase.Key), _ => UpdateView());
    }
}
