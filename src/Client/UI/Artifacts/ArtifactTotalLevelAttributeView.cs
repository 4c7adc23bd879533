using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Artifacts;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Artifacts;

/// <summary>One step of the total-level table: its range of levels and its bonus.</summary>
public sealed class ArtifactTotalLevelAttributeView : ComponentView
{
    const int LevelsPerStep = Artifact.MaxLevel;
    const int LastRangedStep = 10;
    const float SideWidth = 240;

    Label grade = null!;
    Label lv = null!;
    Label statUp = null!;
    int index;

    public static ArtifactTotalLevelAttributeView Create(int index, SceneObject parent) =>
        CreateView<ArtifactTotalLevelAttributeView>(TemplatePath.UI, parent, view => view.index = index);

    protected override void OnInitializeView()
    {
        grade.Text = Local.Format("{0}단계", index);
        statUp.Text = $"{index}";
        lv.Text = index switch
        {
            0 => "Lv.0",
            <= LastRangedStep => $"Lv.{(index - 1) * LevelsPerStep + 1}~Lv.{LastLevelOf(index)}",
            _ => $"Lv.{LastRangedStep * LevelsPerStep}",
        };
    }

    /// <summary>Every thousand begun is a step, so a round total belongs to the step below it; all levels full is one more.</summary>
    static int LastLevelOf(int step) => step * LevelsPerStep - (step == LastRangedStep ? 1 : 0);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactTotalLevelAttributeView view) =>
        Kit.ListRow(
                Kit.Number().Left().Width(SideWidth).Into(out view.grade),
                Kit.Body().Colored(Theme.Muted).Grow().Into(out view.lv),
                Kit.Number().Colored(Theme.Good).Right().Width(SideWidth).Into(out view.statUp)
            )
            .MinHeight(0);
}
