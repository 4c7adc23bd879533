/*
 * Shows one portrait and reports a press with its code to the action given to Create. The cell
 * does not change the selection itself: the list panel passes the chosen code to SetProfileView,
 * which works out the state again.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Profiles;

/// <summary>One portrait of the chooser: selected, owned or locked.</summary>
public sealed partial class ProfileSimpleView : ComponentView
{
    Image profileImage = null!;
    Button profileButton = null!;
    SceneObject lockObject = null!;
    SceneObject checkObject = null!;
    SceneObject dimObject = null!;
    Action<string>? onClickAction;

    public string ProfileIcon { get; private set; } = "";

    public static ProfileSimpleView Create(SceneObject parent, string profileIcon, Action<string>? onClickAction) =>
        CreateView<ProfileSimpleView>(
            TemplatePath.UI,
            parent,
            view => (view.ProfileIcon, view.onClickAction) = (profileIcon, onClickAction)
        );

    public void SetProfileView(string choiceProfileIcon)
    {
        var isSelected = choiceProfileIcon == ProfileIcon;
        var isOwned = Client.Game.ProfileIconCodes.Contains(ProfileIcon);
        // An owned, unselected portrait can be pressed. The selected one is dimmed and checked,
        // and shows no lock even if it is not owned; others that are not owned are dimmed and
        // locked.
        profileButton.Interactable = isOwned && !isSelected;
        dimObject.SetActive(!profileButton.Interactable);
        checkObject.SetActive(isSelected);
        lockObject.SetActive(!isOwned && !isSelected);
    }

    protected override void OnInitializeView()
    {
        profileImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, ProfileIcon);
        profileButton.Clicked.SetListener(() => onClickAction?.Invoke(ProfileIcon));
        // Starts from the user's saved portrait; later calls from the list panel replace it with
        // the current choice.
        SetProfileView(Client.Game.User.ProfileIcon);
    }
}
