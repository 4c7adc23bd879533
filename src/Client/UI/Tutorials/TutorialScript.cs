namespace Vantrel.UI.Tutorials;

/// <summary>One page of a tutorial step.</summary>
/// <param name="Description">The Korean source sentence; empty for a page without speech.</param>
public sealed record TutorialScript(
    TutorialType TutorialType,
    string Description,
    TutorialPositionType PositionType = TutorialPositionType.Middle
)
{
    public SceneObject? NotificationObject { get; init; }

    /// <summary>Finds the control of an action page. It is asked when the page opens, so a layout may name a later field.</summary>
    public Func<SceneObject?>? ActionButton { get; set; }
}
