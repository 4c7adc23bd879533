/*
 * Builds a pressable portrait and hands its image and button to the view, whose ReInitialize
 * overloads fill them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Profiles;

partial class ProfileView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ProfileView view) =>
        Kit.Portrait().Into(out view.profileImage).Pressable().Into(out view.profileButton);
}
