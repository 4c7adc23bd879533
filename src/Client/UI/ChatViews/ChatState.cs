namespace Vantrel.UI.ChatViews;

/// <summary>Which of the two chat views is shown.</summary>
public enum ChatState
{
    /// <summary>The one-line ticker.</summary>
    One = 0,

    /// <summary>The full panel.</summary>
    All = 1,
}
