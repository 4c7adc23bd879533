/*
 * Runs the account part of the game tab: the state of the platform links, linking, the reward for
 * it and logging out. CreateAccountSection attaches the handlers by going through platformLinks,
 * which the layout fills, so the layout has to be built first. Linking and claiming both end in
 * UpdateView, and OnUpdateView works out what is shown from SignIn and Client.Game. A handler
 * therefore only blocks its control for the time of the request and leaves the final state to that
 * method.
 */
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.SettingViews;

partial class GameSettingPanel
{
    /// <summary>
    /// Only for display, in the reward row and in the effect after claiming; the claim request
    /// passes no amount.
    /// </summary>
    static readonly Diamond LinkReward = new(100);

    readonly List<PlatformLink> platformLinks = [];
    SceneObject linkAccountGroup = null!;
    Label linkDescription = null!;
    SceneObject rewardView = null!;
    SceneObject rewardItemView = null!;
    Button rewardButton = null!;
    Button logoutButton = null!;

    static SignInService SignIn => SignInService.Instance;

    /// <summary>
    /// Depends on the last sign-in and not on the links, so a guest can also count as linked in
    /// OnUpdateView.
    /// </summary>
    static bool IsGuest => SignIn.LastSocialPlatformType is SocialPlatformType.Guest or SocialPlatformType.DevEditor;

    /// <summary>
    /// The buttons are blocked while the request runs. UpdateView in the finally block frees them
    /// again, even when linking throws.
    /// </summary>
    public async Task LinkAccount(SocialPlatformType type)
    {
        linkAccountGroup.AllowsInteraction = false;
        try
        {
            if (!await SignIn.LinkAsync(type))
                SignIn.Clear();
        }
        finally
        {
            UpdateView();
        }
    }

    protected override void OnUpdateView()
    {
        foreach (var link in platformLinks)
        {
            // On shows the button for linking and off shows the mark for a linked platform, hence
            // the negation.
            link.Switcher.IsOn = !SignIn.PlatformLinked(link.Platform);
            // Hides a platform only when it is both unsupported here and not linked; one that is
            // already linked stays visible.
            link.Switcher.SetActive(SignIn.Supports(link.Platform) || !link.Switcher.IsOn);
        }

        var isLinked = platformLinks.Any(link => SignIn.PlatformLinked(link.Platform));
        // Reads the active flags that the loop above has just set, so it has to come after it.
        var hasPlatform = platformLinks.Any(link => link.Switcher.Object.IsActive);
        linkDescription.Text = DescribeAccount(isLinked, hasPlatform);
        linkAccountGroup.SetActive(hasPlatform);
        linkAccountGroup.AllowsInteraction = true;
        rewardView.SetActive(hasPlatform && !Client.Game.AccountLinkRewarded);
        rewardButton.Interactable = isLinked;
    }

    /// <param name="hasPlatform">Without a platform to link to, the advice to link is left out.</param>
    static string DescribeAccount(bool isLinked, bool hasPlatform)
    {
        var advice = Local.Format("크로스 플랫품 계정을 연결하여 소중한 게임 데이터를 안전하게 보호하세요!");
        // A linked account still gets the warning when the last sign-in was a guest's.
        if (isLinked && !IsGuest)
            return advice;

        var warning = Local.Format(
            IsGuest
                ? "현재 게스트 계정을 사용하고 있습니다."
                : "현재 게임 데이터가 유실될 위험이 있는 로그인 방식을 사용하고 있습니다."
        );
        return warning.AddColorTag(Theme.Warning) + (hasPlatform ? "\n" + advice : "");
    }

    static void AskToLogOut()
    {
        var question = Local.Format("현재 계정을 로그아웃 하시겠습니까?");
        if (IsGuest)
            question += "\n" + Local.Format("연결되지 않은 게스트 계정은 사라집니다.").AddColorTag(Theme.Bad);

        ConfirmPopup.CreateWithOkCancel(
            question,
            isConfirmed =>
            {
                if (isConfirmed)
                    SignIn.Logout(ReturnToIntro);
            }
        );
    }

    /// <summary>
    /// Given to Logout as its callback. The connection to the hub is dropped before the intro scene
    /// starts to load.
    /// </summary>
    static void ReturnToIntro()
    {
        Client.GameHub.ForceDisconnect();
        Assets.LoadSceneAsync(ScenePath.Intro).Forget();
    }

    void CreateAccountSection()
    {
        foreach (var link in platformLinks)
            link.Button.Clicked.SetListener(() => LinkAccount(link.Platform).Forget());
        logoutButton.Clicked.SetListener(AskToLogOut);
        rewardButton.Clicked.SetListener(ClaimLinkReward);
        ItemViewFactory.Create(LinkReward, rewardItemView, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        // The links may be outdated, so a signed-in user is reloaded and the view drawn again
        // afterwards.
        if (SignIn.User is not null)
            this.Run(SignIn.ReloadUserAsync(), UpdateView);
    }

    /// <summary>
    /// The canvas and the position are taken before the request, because the effect plays on the
    /// canvas and UpdateView hides the reward row once the reward is claimed.
    /// </summary>
    void ClaimLinkReward()
    {
        var (canvas, position) = (UICanvas.Instance, rewardButton.Object.WorldPosition);
        rewardButton.Interactable = false;
        canvas.Run(
            Client.GameHub.GetAccountLinkReward(),
            () =>
            {
                // The flag decides whether the effect plays. If it is still unset, UpdateView just
                // makes the button usable again for a linked account.
                if (Client.Game.AccountLinkRewarded)
                    RewardEffect.Create([LinkReward], canvas.OverlayPanel, position);
                UpdateView();
            }
        );
    }

    /// <param name="Switcher">On while the platform is not linked.</param>
    sealed record PlatformLink(SocialPlatformType Platform, Button Button, Switcher Switcher);
}
