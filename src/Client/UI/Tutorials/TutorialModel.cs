using Vantrel.Model.Data;

namespace Vantrel.UI.Tutorials;

/// <summary>One step of a tutorial: who says what, and its place in its group.</summary>
public sealed record TutorialModel(
    TutorialCode Code,
    TutorialHeroCode HeroCode,
    params IReadOnlyList<TutorialScript> Scripts
)
{
    /// <summary>The tutorial that must be completed first.</summary>
    public TutorialCode ConditionCode { get; init; } = TutorialCode.Begin;

    public int Index { get; init; }

    public bool IsLastOfGroup { get; init; } = true;
}
