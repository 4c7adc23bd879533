namespace Vantrel.UI.ItemViews;

/// <summary>How an item icon looks and reacts. It is handed on to the detail popup.</summary>
[Flags]
public enum ItemViewStyle
{
    None = 0,

    /// <summary>The small icon.</summary>
    Simple = 1,

    /// <summary>The detail popup offers its actions.</summary>
    Editable = 2,

    /// <summary>A tap opens the detail popup.</summary>
    DetailLink = 4,

    Draggable = 8,

    /// <summary>An equipment or core detail stays until its owner releases it.</summary>
    DisableSelfDestruction = 16,
}
