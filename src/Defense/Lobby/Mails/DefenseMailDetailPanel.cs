/*
 * Fits the shared mail detail to the defense mode by overriding where a claim is hosted, how a
 * reward is drawn and how claimed rewards fly in.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.MailViews;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>A mail of the lobby's mail box in full, with its rewards and the button that claims them.</summary>
public sealed partial class DefenseMailDetailPanel : MailDetailView
{
    public bool IsClaimable => rewardButton.Interactable;
    public string RemainShown => remainTimeText.Object.IsActive ? remainTimeText.Text : "";
    public string CountShown => rewardCountText.Text;
    public int RewardsShown => itemTransforms.Count(slot => slot.IsActive);

    /// <summary>
    /// Null while no defense canvas exists.
    /// </summary>
    protected override Component? ClaimHost => DefenseUICanvas.Instance;

    public static DefenseMailDetailPanel Create(SceneObject parent, Mail mail, Action? rewardAction) =>
        Create<DefenseMailDetailPanel>(parent, mail, rewardAction);

    protected override void ShowReward(IItem reward, SceneObject slot) =>
        DefenseItemView.Create(reward, slot, RewardStyle);

    /// <summary>
    /// The effect goes on the canvas's popup overlay layer rather than into this panel; without a
    /// canvas it is skipped.
    /// </summary>
    protected override void FlyIn(List<IItem> rewards, Vector2 from)
    {
        if (DefenseUICanvas.Instance is { } canvas)
            DefenseRewardEffect.Create(rewards, canvas.PopupOverlayTransform, from);
    }
}
