/*
 * Gives the sign-in panels their shared frame, buttons and click handling. A subclass's layout
 * calls Frame and AccountButton, which register each button under its platform; OnWake then binds
 * the clicks and OnEnabled shows only the platforms that Offers accepts. A click passes through
 * Choose to SignIn, which hands the panel's login type and the platform to the action from
 * ReInitialize.
 */
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Scene.Intro;

/// <summary>A column of sign-in buttons. Those of platforms that the device lacks are hidden.</summary>
public abstract class LoginPanel(LoginGameType login) : Component, IEscapable
{
    /// <summary>
    /// Filled while the layout is built, so it must be complete before OnWake runs. A button left
    /// out of it gets no click handler and is not hidden on devices that lack its platform.
    /// </summary>
    readonly Dictionary<SocialPlatformType, Button> platformButtons = [];
    Button closeButton = null!;
    Action<LoginGameType, SocialPlatformType>? signInAction;
    Action? closeAction;

    /// <summary>
    /// The actions are looked up at the click, so they may be set after OnWake. Until then a
    /// sign-in does nothing and closing only hides the panel.
    /// </summary>
    public void ReInitialize(Action<LoginGameType, SocialPlatformType> signInAction, Action closeAction) =>
        (this.signInAction, this.closeAction) = (signInAction, closeAction);

    /// <summary>The back key leads back to the first buttons, as the close button does.</summary>
    public void Escape()
    {
        // Runs the close button's own handler, so both ways out stay the same, and does nothing
        // while that button is disabled.
        if (closeButton.IsInteractable)
            closeButton.Clicked.Invoke();
    }

    protected override void OnWake()
    {
        foreach (var (platform, button) in platformButtons)
            button.Clicked.SetListener(() => Choose(platform));
        closeButton.Clicked.SetListener(() =>
        {
            Object.SetActive(false);
            closeAction?.Invoke();
        });
    }

    protected override void OnEnabled()
    {
        // Judged at each enabling, because the answer can change between two showings, for example
        // when the device comes to hold a guest.
        foreach (var (platform, button) in platformButtons)
            button.SetActive(Offers(platform));
    }

    protected virtual bool Offers(SocialPlatformType platform) => SignInService.Instance.Supports(platform);

    /// <summary>
    /// The step between click and sign-in that a subclass may override, as the new game panel does
    /// to warn guests.
    /// </summary>
    protected virtual void Choose(SocialPlatformType platform) => SignIn(platform);

    protected void SignIn(SocialPlatformType platform) => signInAction?.Invoke(login, platform);

    protected SceneObject Frame(string description, params IEnumerable<SceneObject> content) =>
        Kit.Panel([
                Kit.Title(description),
                AccountButton(SocialPlatformType.Apple, Kit.PlainButton("Apple로 로그인", Glyph.Login)),
                AccountButton(SocialPlatformType.Google, Kit.PlainButton("Google로 로그인", Glyph.Login)),
                .. content,
                Kit.PlainButton("돌아가기", Glyph.ArrowLeftBold).Into(out closeButton),
            ])
            .Gap(Sizes.WideGap)
            .Animate(Clip.Pop());

    protected SceneObject GuestButton() =>
        AccountButton(SocialPlatformType.Guest, Kit.PrimaryButton("Guest", Glyph.Account));

    protected SceneObject AccountButton(SocialPlatformType platform, SceneObject button)
    {
        // The object must carry a Button, as OnWake uses it without a check. A second button for
        // the same platform would replace the first, which would then stay unbound.
        platformButtons[platform] = button.Get<Button>()!;
        return button;
    }
}
