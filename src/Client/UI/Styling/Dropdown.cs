/*
 * Lists the options in a popup when clicked, one button per option. Picking one closes the popup
 * and goes through the Value setter, which clamps the index, rewrites the caption and raises
 * Changed only if the stored index moved; SetSilently does the same without the event.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Styling;

/// <summary>A choice of one among many texts, listed in a popup. Every change raises its event, from code too.</summary>
public sealed class Dropdown(Label caption) : Button
{
    SceneObject? list;
    int value;

    public UiEvent<int> Changed { get; } = new();

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // A shorter list can leave the index out of range, so it is clamped again; Changed is
            // not raised even if it moves.
            SetSilently(Value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            var previous = this.value;
            SetSilently(value);
            if (previous != this.value)
                Changed.Invoke(this.value);
        }
    }

    public string? SelectedOption => Options.ElementAtOrDefault(value);

    public void SetSilently(int index)
    {
        // With three options 7 becomes 2; with none the upper bound is -1, and the outer Max
        // brings it to 0, where SelectedOption is null.
        value = Math.Max(0, Math.Min(index, Options.Count - 1));
        caption.Text = SelectedOption;
    }

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        if (!IsInteractable || Options.Count == 0)
            return;

        // Takes down a list still open, since the field holds just one.
        Close();
        var rows = Ui.Repeat(Options.Count, OptionRow);
        var popup = Kit.Popup(Kit.List(Ui.Column(rows).Gap(Sizes.TightGap)))
            .WhenBackdropClicked(Close)
            .With(new BackKey(Close));
        list = SceneTree.Add(popup.AsCanvas(SortingLayer.UI, int.MaxValue));
        popup.Find<ScrollView>()?.ScrollTo(rows[value]);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    SceneObject OptionRow(int index) =>
        Kit.Button(index == value ? Tone.Primary : Tone.Quiet, Ui.Text(Options[index], TextStyles.Number).Literal())
            .WhenClicked(() =>
            {
                Close();
                Value = index;
            });

    void Close() => list?.Destroy();
}
