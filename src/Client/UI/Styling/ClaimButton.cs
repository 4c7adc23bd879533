using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

/// <summary>Where a reward stands for the player.</summary>
public enum ClaimState
{
    /// <summary>Not earned yet: dark, with a padlock, and it does not take a tap.</summary>
    Locked,

    /// <summary>Earned and waiting: the gold button of its row.</summary>
    Claimable,

    /// <summary>Taken: dark, with a tick, and it does not take a tap.</summary>
    Claimed,
}

/// <summary>The button that takes a reward, in the look of the reward's state.</summary>
public sealed partial class ClaimButton : ComponentView
{
    Button button = null!;
    Image mark = null!;
    Label caption = null!;
    ClaimState state;
    string claimCaption = "";
    string? claimedCaption;

    public ClaimState State => state;

    /// <summary>Only a claimable button sends it.</summary>
    public UiEvent Clicked => button.Clicked;

    /// <param name="claimCaption">The text shown while locked or claimable, already in the player's language.</param>
    /// <param name="claimedCaption">The text shown once claimed; by default the same.</param>
    public void Reinitialize(ClaimState state, string claimCaption, string? claimedCaption = null) =>
        Reinitialize(() =>
            (this.state, this.claimCaption, this.claimedCaption) = (state, claimCaption, claimedCaption)
        );

    protected override void OnUpdateView()
    {
        var claimable = state == ClaimState.Claimable;
        button.Interactable = claimable;
        button.Image!.Sprite = Skins.Button(claimable ? Tone.Primary : Tone.Quiet);
        caption.Text = state == ClaimState.Claimed ? claimedCaption ?? claimCaption : claimCaption;
        caption.Color = claimable ? Theme.Text : Theme.Muted;
        mark.SetActive(!claimable);
        mark.Sprite = Glyphs.Get(state == ClaimState.Claimed ? Glyph.CheckBold : Glyph.Lock);
        mark.Color = state == ClaimState.Claimed ? Theme.Good : Theme.Muted;
    }
}
