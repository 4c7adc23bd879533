/*
 * Opens and closes the settings screen and plays a sound when the tab changes; the tabs themselves
 * are handled by UITabView.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.SettingViews;

/// <summary>The settings screen, with its game tab and its automation tab.</summary>
public sealed partial class SettingPanel : UITabView, IEscapable
{
    Button closeButton = null!;

    public static SettingPanel Push(SceneObject parent) => ViewStacker.PushView<SettingPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        // Keeps the base class's own setup, which this override would otherwise replace.
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
