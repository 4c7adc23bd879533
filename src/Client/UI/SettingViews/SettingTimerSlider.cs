using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.UI.SettingViews;

/// <summary>Binds a slider to a number of the player's settings. The value is sent when the slider is let go.</summary>
/// <typeparam name="T">The type in which the value travels to the server.</typeparam>
public sealed class SettingTimerSlider<T>(string propertyName, Slider slider, Label valueText, Func<T, string> getText)
    : ComponentView
    where T : struct
{
    object Stored => Client.Game.Settings.Get(propertyName)!;

    public static T ConvertObject(object input) =>
        (T)Convert.ChangeType(input, typeof(T), CultureInfo.InvariantCulture);

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        slider.SetSilently(Convert.ToSingle(Stored, CultureInfo.InvariantCulture));
        slider.Changed.SetListener(position => Show(position));
        slider.Released.SetListener(Send);
        Show(Stored);
    }

    void Show(object value) => valueText.Text = getText(ConvertObject(value));

    void Send()
    {
        slider.Interactable = false;
        this.Run(
            Client.GameHub.SetSettingProperty(propertyName, ConvertObject(slider.Value)),
            () =>
            {
                slider.Interactable = true;
                Show(Stored);
            }
        );
    }
}
