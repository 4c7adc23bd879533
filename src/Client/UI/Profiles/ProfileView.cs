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

    /// <summary>
    /// The player's own entries show the portrait chosen last, whatever the record holds. A profile without a portrait
    /// shows none: a kept row made again for such a player would otherwise show the portrait of the one it showed before.
    /// </summary>
    public void ReInitialize(IProfile profile, Action? clickAction = null)
    {
        var user = Client.Game.User;
        if (!string.IsNullOrEmpty(profile.ProfileIcon))
        {
            ReInitialize(profile.GameId == user.GameId ? user.ProfileIcon : profile.ProfileIcon, clickAction);
            return;
        }
        Reinitialize(() =>
        {
            profileImage.Sprite = null;
            if (clickAction is not null)
                profileButton.Clicked.SetListener(clickAction);
        });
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
