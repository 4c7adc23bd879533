using Vantrel.Engine.UI;

namespace Vantrel.UI.HeroViews;

/// <summary>A hero's grade beside a star. It hides itself for a hero that is still locked.</summary>
public sealed partial class HeroGradeView : Component
{
    const int DigitsLimit = 1000;

    Label numberText = null!;

    public void UpdateGrade(int grade)
    {
        Object.SetActive(grade > 0);
        numberText.Text = $"{grade % DigitsLimit}";
    }
}
