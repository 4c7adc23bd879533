/*
 * Shows one settled tier and lets the player collect it. Create stores the claim type and the tier
 * before the view is built, OnCreateView sets the fixed words and the button, and OnInitializeView
 * draws the tier. Claim sends only the type to the server; what is drawn and what flies out on
 * success both come from the tier held here.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.RankListViews;

/// <summary>Last season's tier and what it pays; taking it claims the reward once, and the popup goes.</summary>
public sealed partial class RankerRewardPopupView : ComponentView
{
    RankType type;
    RankBase rankBase = null!;
    Label headingText = null!;
    Label rankText = null!;
    Label titleText = null!;
    Image pictureImage = null!;
    SceneObject[] rewardSlots = [];
    Button button = null!;
    Label buttonText = null!;

    public static RankerRewardPopupView Create(RankType type, RankBase rankBase, SceneObject parent) =>
        CreateView<RankerRewardPopupView>(
            TemplatePath.UI,
            parent,
            view => (view.type, view.rankBase) = (type, rankBase)
        );

    protected override void OnCreateView()
    {
        headingText.Text = Local.Format("보상");
        buttonText.Text = Local.Format("받기");
        button.Clicked.SetListener(Claim);
    }

    protected override void OnInitializeView()
    {
        // A Rank below 1 marks a tier given as a share: a RankPercent of 0.5 reads as 50%.
        // Otherwise the range starts one place after the previous tier, so 10 before 50 gives 11
        // to 50, and a tier with none before it starts at 1.
        rankText.Text =
            rankBase.Rank < 1
                ? Local.Format("상위 {0}%", (int)(float)(rankBase.RankPercent * 100))
                : $"{RankRewardView.RankDescription((RankRewardView.Previous(rankBase)?.Rank ?? 0) + 1)} ~ {RankRewardView.RankDescription(rankBase.Rank)}";
        titleText.Text = Local.Localize(rankBase.Title);
        // Difficult also tells the modes apart: four fixed values have a picture of their own, and
        // any other value shows the tier's arena emblem.
        pictureImage.Sprite = rankBase.Difficult switch
        {
            0 => Assets.GetSprite(PreloadAtlas.PortraitSquare, Client.Game.ServerBoard.WorldBossBase.Code),
            100 => Assets.GetSprite(PreloadAtlas.Item, "TormentGoldPass"),
            200 => Assets.GetSprite(PreloadAtlas.Item, "GuildGoldPass"),
            300 => Assets.GetSprite(PreloadAtlas.PortraitSquare, "GhostBrideAngela"),
            _ => Assets.GetSprite(PreloadAtlas.ArenaEmblem, rankBase.Emblem),
        };
        RankRewardView.ShowRewards(rankBase, rewardSlots, ItemViewStyle.Simple);
    }

    void Claim()
    {
        // Disabled before the request leaves, so that a second tap cannot send a second claim
        // while the first is under way.
        button.Interactable = false;
        this.Run(
            Client.GameHub.GetRankReward(type),
            bundle =>
            {
                if (bundle is null)
                    return;
                // One effect per reward, started from the button's position, which has to be read
                // before the popup is released below.
                foreach (var item in rankBase.Rewards)
                    RewardEffect.Create([item], UICanvas.Instance.OverlayPanel, button.Object.WorldPosition);
                Assets.ReleaseInstance(this);
            }
        );
    }
}
