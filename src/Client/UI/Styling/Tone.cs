namespace Vantrel.UI.Styling;

/// <summary>What a button is for, which gives its colour.</summary>
public enum Tone
{
    Plain,

    /// <summary>Gold: the one main action of a screen.</summary>
    Primary,
    Danger,
    Good,
    Info,

    /// <summary>Dark: locked, or not chosen.</summary>
    Quiet,
}
