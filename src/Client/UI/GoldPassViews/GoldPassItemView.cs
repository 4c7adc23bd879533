using Vantrel.Battle.Adjusters;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GoldPassViews;

/// <summary>One reward of a pass track: dimmed once claimed, lit while it can be claimed.</summary>
public sealed partial class GoldPassItemView : ComponentView
{
    const int ClaimedLook = 0;
    const int ClaimableLook = 1;
    const int InProgressLook = 2;

    QuestBase questBase = null!;
    bool isGoldTrack;
    Image bgImage = null!;
    Sprite[] passSprites = [];
    Sprite[] goldSprites = [];
    Image arrowImage = null!;
    Sprite triangleYellowSprite = null!;
    Sprite triangleBlueSprite = null!;
    Sprite triangleWhiteSprite = null!;
    SceneObject itemContainer = null!;
    SceneObject itemDim = null!;
    Button rewardedButton = null!;
    ClaimButton claimButton = null!;
    Game? heardGame;

    public QuestBase QuestBase => questBase;

    public static GoldPassItemView Create(QuestBase questBase, SceneObject parent, bool isGoldTrack) =>
        CreateView<GoldPassItemView>(
            TemplatePath.UI,
            parent,
            view => (view.questBase, view.isGoldTrack) = (questBase, isGoldTrack)
        );

    /// <summary>The count of a record, which the panels read as -1 once claimed and 0 before any progress.</summary>
    public static long CountOf(Game game, QuestBase quest) => game.QuestScores.GetValueOrDefault(quest.Key);

    protected override void OnCreateView() => claimButton.Clicked.SetListener(Claim);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(itemContainer);
        ItemViewFactory.Create(questBase.Item, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        // The gold track is the mirror image of the pass track, with its arrow towards the markers between them. The
        // icon itself is not flipped, so that its count stays readable.
        Object.Get<LineLayout>()!.IsReversed = isGoldTrack;
        arrowImage.Object.Scale = new Vector2(isGoldTrack ? -1 : 1, 1);
        arrowImage.Object.SetActive(true);
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = PassKit.FollowQuest(this, heardGame, active, questBase.Key);
        // A pass bought while the track stands opens its gold rewards.
        if (isGoldTrack && DataBase.Instance.FindPassOfGoldTrack(questBase.QuestType) is { } pass)
            heardGame?.MarketProducts.SetListener(
                this,
                active,
                change =>
                {
                    if (change.Key == pass.Product)
                        UpdateView();
                }
            );
    }

    protected override void OnUpdateView()
    {
        var count = CountOf(Client.Game, questBase);
        if (count == -1)
            ShowClaimed();
        else if (count < questBase.TargetScore)
            Show(InProgressLook, ClaimState.Locked, triangleWhiteSprite, 0.5f);
        else if (!Client.Game.HasAccessTo(questBase.QuestType))
            // Reached, but the server gives a gold reward only to an owner of the pass: the button says what it needs.
            Show(ClaimableLook, ClaimState.Locked, triangleWhiteSprite, 0.5f, Local.Format("패스"));
        else
            Show(ClaimableLook, ClaimState.Claimable, triangleYellowSprite, 1);
        itemDim.SetActive(count == -1);
    }

    void ShowClaimed() => Show(ClaimedLook, ClaimState.Claimed, triangleBlueSprite, 1);

    void Show(int look, ClaimState state, Sprite arrow, float arrowAlpha, string? caption = null)
    {
        bgImage.Sprite = (isGoldTrack ? goldSprites : passSprites)[look];
        // A claimed reward shows the tick alone, which leaves the track room for its picture.
        claimButton.Reinitialize(state, caption ?? Local.Format("받기"), claimedCaption: "");
        arrowImage.Sprite = arrow;
        arrowImage.Color = Color.White.WithAlpha(arrowAlpha);
    }

    void Claim()
    {
        ShowClaimed();
        itemDim.SetActive(true);
        if (questBase.Item is not Skin)
            RewardEffect.Create([questBase.Item], UICanvas.Instance.OverlayPanel, rewardedButton.Object.WorldPosition);
        this.Run(Client.GameHub.CompleteQuest(questBase.Key), _ => OnUpdateView());
    }
}
