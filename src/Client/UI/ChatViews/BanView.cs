/*
 * Shows one blocked player and asks the server to lift the block when its button is pressed.
 * Create stores the profile and the callback that OnInitializeView and Unblock use later. The row
 * does not remove itself after the answer; it only calls clickAction, if there is one.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Profiles;

namespace Vantrel.UI.ChatViews;

/// <summary>One blocked player in the block list.</summary>
public sealed partial class BanView : ComponentView
{
    Label nickNameText = null!;
    ProfileView profileView = null!;
    Button unblockButton = null!;
    Profile profile = null!;
    Action? clickAction;

    /// <param name="clickAction">Called once the server has lifted the block.</param>
    public static BanView Create(SceneObject parent, Profile profile, Action? clickAction) =>
        CreateView<BanView>(TemplatePath.UI, parent, view => (view.profile, view.clickAction) = (profile, clickAction));

    protected override void OnCreateView() => unblockButton.Clicked.SetListener(Unblock);

    protected override void OnInitializeView()
    {
        nickNameText.Text = profile.NickName;
        profileView.ReInitialize(profile);
        // Unblock leaves the button off, so initialising the view again has to turn it back on.
        unblockButton.Interactable = true;
    }

    void Unblock()
    {
        // Turned off before the request starts, so that a second tap cannot send another.
        unblockButton.Interactable = false;
        this.Run(Client.GameHub.UnblockUser(profile.GameId), _ => clickAction?.Invoke());
    }
}
