using Vantrel.Engine.Drawing;

namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>Multiplies the alpha of everything drawn by this object and below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Multiplies the colour of everything drawn by this object and below it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws this object and everything below it without colour.</summary>
    public bool IsGreyed { get; set; }

    /// <summary>On a canvas, cuts drawing and hits of the descendants to the rectangle.</summary>
    public bool ClipsChildren { get; set; }

    public float ClipRadius { get; set; }

    /// <summary>On a canvas, the rectangle takes the pointer. Pictures and texts alone never do.</summary>
    public bool CatchesHits { get; set; }

    /// <summary>Lets the pointer through this object and everything below it.</summary>
    public bool IgnoresHits { get; set; }

    /// <summary>False keeps every control at or below this object from reacting.</summary>
    public bool AllowsInteraction { get; set; } = true;

    /// <summary>The look of a control that cannot be used, kept apart from the tint that screens set.</summary>
    internal bool IsDimmed { get; set; }

    internal bool AllowsInteractionInTree => AllowsInteraction && (Parent?.AllowsInteractionInTree ?? true);
}
