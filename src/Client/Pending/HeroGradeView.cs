/*
 * A component with an empty stack layout, which UpdateGrade does not alter.
 */
namespace Vantrel;

public sealed class HeroGradeView : Component
{
    public void UpdateGrade(int grade) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroGradeView view) => Ui.Stack();
}
