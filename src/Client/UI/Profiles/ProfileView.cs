using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;

namespace Vantrel.UI.Profiles;

/// <summary>A player's portrait.</summary>
public sealed partial class ProfileView : ComponentView
{
    Image profileImage = null!;
    Button profileButton = null!;

    /// <summary>The player's own entries show the portrait chosen last, whatever the record holds.</summary>
    public void ReInitialize(IProfile profile, Action? clickAction = null)
    {
        var user = Client.Game.User;
        var isOwn = !string.IsNullOrEmpty(profile.ProfileIcon) && profile.GameId == user.GameId;
        ReInitialize(isOwn ? user.ProfileIcon : profile.ProfileIcon, clickAction);
    }

    /// <summary>An empty code leaves the picture as it is, and a missing action the listener.</summary>
    public void ReInitialize(string? profileIcon, Action? clickAction = null) =>
        Reinitialize(() =>
        {
            if (!string.IsNullOrEmpty(profileIcon))
                profileImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, profileIcon);
            if (clickAction is not null)
                profileButton.Clicked.SetListener(clickAction);
        });
}
