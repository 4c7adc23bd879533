/*
 * Opens the war journal on a view stack, closes it from the button or Escape by popping the same
 * view, and leaves the switching of tabs to UITabView.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The war's journal: the battles of this war, and the wars before it.</summary>
public sealed partial class GuildWarInfoPanel : UITabView, IEscapable
{
    Button closeButton = null!;

    public static GuildWarInfoPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<GuildWarInfoPanel>(defaultStackerTransform);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
    }

    /// <summary>
    /// The sound does not depend on tabInfo, so a null tab plays it too.
    /// </summary>
    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
