/*
 * Completes the shared mail dialog with this client's item icons, reward effect and claim host.
 */
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MailViews;

/// <summary>A mail in full, with its rewards and the button that claims them.</summary>
public sealed partial class MailDetailPanel : MailDetailView
{
    /// <summary>
    /// The claim starts after the panel has been released, so it runs on the canvas and not on the
    /// panel itself.
    /// </summary>
    protected override Component? ClaimHost => UICanvas.Instance;

    public static MailDetailPanel Create(SceneObject parent, Mail mail, Action? rewardAction) =>
        Create<MailDetailPanel>(parent, mail, rewardAction);

    protected override void ShowReward(IItem reward, SceneObject slot) =>
        ItemViewFactory.Create(reward, slot, RewardStyle);

    protected override void FlyIn(List<IItem> rewards, Vector2 from) =>
        RewardEffect.Create(rewards, UICanvas.Instance.OverlayPanel, from);
}
