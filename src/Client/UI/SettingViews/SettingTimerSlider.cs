using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.UI.SettingViews;

/// <summary>Binds a slider to a number of the player's settings. The value is sent when the slider is let go.</summary>
/// <typeparam name="T">The type in which the value travels to the server.</typeparam>
/// <param name="isBackwards">
/// Whether the slider runs from the largest value on its left to the smallest on its right, for a delay whose bar should
/// fill as the thing it delays gets faster.
/// </param>
public sealed class SettingTimerSlider<T>(
    string propertyName,
    Slider slider,
    Label valueText,
    Func<T, string> getText,
    bool isBackwards = false
) : ComponentView
    where T : struct
{
    object Stored => Client.Game.Settings.Get(propertyName)!;

    /// <summary>The setting at a position of the slider, and the position of a setting: the one turn is its own undoing.</summary>
    float Turn(float value) => isBackwards ? slider.Max + slider.Min - value : value;

    public static T ConvertObject(object input) =>
        (T)Convert.ChangeType(input, typeof(T), CultureInfo.InvariantCulture);

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        slider.SetSilently(Turn(Convert.ToSingle(Stored, CultureInfo.InvariantCulture)));
        slider.Changed.SetListener(position => Show(Turn(position)));
        slider.Released.SetListener(Send);
        Show(Stored);
    }

    void Show(object value) => valueText.Text = getText(ConvertObject(value));

    void Send()
    {
        slider.Interactable = false;
        this.Run(
            Client.GameHub.SetSettingProperty(propertyName, ConvertObject(Turn(slider.Value))),
            () =>
            {
                slider.Interactable = true;
                Show(Stored);
            }
        );
    }
}
