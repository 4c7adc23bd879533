namespace Vantrel.UI.Tutorials;

/// <summary>What a page of a tutorial shows beside its speech.</summary>
public enum TutorialType
{
    Normal,

    /// <summary>A highlighted object. Touches reach the screen below.</summary>
    Notification,

    /// <summary>A finger on the real control that the player must tap.</summary>
    Action,
}
