using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.UI.SettingViews;

/// <summary>Binds a toggle to a switch of the player's settings. It rests until the server has answered.</summary>
public sealed class PushSetting(string propertyName, Toggle toggle) : ComponentView
{
    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        toggle.SetSilently(Client.Game.Settings.Get(propertyName) is true);
        toggle.Changed.SetListener(Send);
    }

    void Send(bool isOn)
    {
        toggle.Interactable = false;
        this.Run(Client.GameHub.SetSettingProperty(propertyName, isOn), () => toggle.Interactable = true);
    }
}
