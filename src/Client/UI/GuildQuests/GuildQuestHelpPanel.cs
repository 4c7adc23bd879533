/*
 * Shows the help on missions until the player touches the backdrop or escapes, both of which end
 * in Escape.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.GuildQuests;

/// <summary>What urged and ordinary missions are, closed by a touch.</summary>
public sealed partial class GuildQuestHelpPanel : ComponentView, IEscapable
{
    Button closeButton = null!;

    public static GuildQuestHelpPanel Create(SceneObject parent) =>
        CreateView<GuildQuestHelpPanel>(TemplatePath.UI, parent);

    /// <summary>
    /// Create places the panel directly under its parent and not on the view stack, so closing
    /// releases the instance instead of popping a view.
    /// </summary>
    public void Escape()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        Assets.ReleaseInstance(this);
    }

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);
}
