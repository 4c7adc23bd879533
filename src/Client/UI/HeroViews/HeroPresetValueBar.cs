/*
 * Keeps a preset value beside a slider and compares the two on each redraw. ReInitialize sets the
 * range and listener, UpdatePresetValue moves both values together, and UpdateAdjustValue moves
 * just the slider.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.UI.HeroViews;

/// <summary>A titled slider that shows a preset value and, once moved, the value it would change to.</summary>
public sealed partial class HeroPresetValueBar : ComponentView
{
    Label titleText = null!;
    Label presetValueText = null!;
    Label adjustValueText = null!;
    SceneObject adjustSceneObject = null!;
    Slider slider = null!;
    int presetValue;

    public void ReInitialize(string title, float minValue, float maxValue, Action<float>? onValueChanged) =>
        Reinitialize(() =>
        {
            presetValue = (int)minValue;
            titleText.Text = title;
            // Cleared before the range and value change, so the listener of the previous use does
            // not hear of them.
            slider.Changed.Clear();
            (slider.Min, slider.Max, slider.Value) = (minValue, maxValue, presetValue);
            slider.Changed.SetListener(onValueChanged);
        });

    public void UpdatePresetValue(int value)
    {
        presetValue = value;
        UpdateAdjustValue(value);
    }

    public void UpdateAdjustValue(float value)
    {
        slider.Value = value;
        UpdateView();
    }

    public int GetValue() => (int)MathF.Round(slider.Value);

    protected override void OnInitializeView() => slider.Changed.Add(_ => UpdateView());

    protected override void OnUpdateView()
    {
        presetValueText.Text = $"{presetValue}";
        // The arrow and new value show only on a difference: preset 5 with the slider at 7 reads
        // "5 > 7".
        adjustSceneObject.SetActive(presetValue != GetValue());
        adjustValueText.Text = $"{slider.Value}";
    }
}
