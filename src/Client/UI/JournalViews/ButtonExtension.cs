using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.JournalViews;

/// <summary>Gives the button on its object an on and an off look, which each click swaps.</summary>
public sealed class ButtonExtension(Button button, Label? titleText, SceneObject? activeObject) : Component
{
    readonly UiEvent clicked = new();

    /// <summary>Setting it redraws the button, and tells no listener.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ReIInitializeUI();
        }
    }

    public bool Interactable
    {
        set => button.Interactable = value;
    }

    /// <summary>A button with a tick and a caption.</summary>
    public static SceneObject Build(string caption)
    {
        var tick = Kit.Icon(Glyph.CheckBold, Sizes.SmallIcon);
        var face = Kit.Button(Tone.Quiet, tick, Kit.Small(caption).Into(out Label title))
            .Compact()
            .Into(out Button button);
        return face.With(new ButtonExtension(button, title, tick));
    }

    /// <summary>The listener sees the state after the click.</summary>
    public void AddClickListener(Action? listener)
    {
        if (listener is not null)
            clicked.Add(listener);
    }

    public void ReIInitializeUI()
    {
        titleText?.Color = IsOn ? Theme.Text : Theme.Muted;
        button.Image?.Sprite = Skins.Button(IsOn ? Tone.Info : Tone.Quiet);
        activeObject?.SetActive(IsOn);
    }

    protected override void OnWake()
    {
        ReIInitializeUI();
        button.Clicked.Bind(() =>
        {
            IsOn = !IsOn;
            clicked.Invoke();
        });
    }
}
