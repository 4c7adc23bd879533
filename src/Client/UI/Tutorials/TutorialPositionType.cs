namespace Vantrel.UI.Tutorials;

/// <summary>The height of the speech box.</summary>
public enum TutorialPositionType
{
    Bottom,
    Middle,
    Top,
}
