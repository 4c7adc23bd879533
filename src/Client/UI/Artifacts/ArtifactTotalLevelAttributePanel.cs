/*
 * Shows which step of the all-stats bonus the summed artifact levels have reached.
 * OnInitializeView makes the table rows once, and OnUpdateView then writes the totals and moves
 * the frame to the current row. While the panel is active it listens to each artifact, so a level
 * gained redraws it.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Artifacts;

/// <summary>The bonus on all stats that the sum of the artifacts' levels gives, step by step.</summary>
public sealed partial class ArtifactTotalLevelAttributePanel : ComponentView, IEscapable
{
    const string TotalColor = "#83b7b8";

    readonly Game game = Client.Game;
    Button closeButton = null!;
    Label artifactLevel = null!;
    Label artifactAttributeText = null!;
    Label artifactGradeText = null!;
    SceneObject gradeContainer = null!;
    SceneObject frame = null!;

    public static ArtifactTotalLevelAttributePanel Push(SceneObject parent) =>
        ViewStacker.PushView<ArtifactTotalLevelAttributePanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        // Makes a row for step 0, one for each artifact and one more for the full total: 10
        // artifacts give 12 rows, numbered 0 to 11.
        for (var step = 0; step <= game.Artifacts.Count + 1; step++)
            ArtifactTotalLevelAttributeView.Create(step, gradeContainer);
    }

    protected override void OnActiveView(bool active)
    {
        foreach (var artifact in game.Artifacts)
            artifact.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var total = game.Artifacts.Sum(artifact => artifact.Level);
        // The first buff's value serves both as the step number and as the bonus shown; an empty
        // list means step 0.
        var step = ArtifactHelper.GetTotalLevelBuff(game.Artifacts) is [var buff, ..] ? (int)buff.AttributeValue : 0;
        artifactLevel.Text = Local.Format("유물 레벨 총합: {0}", $"{total}".AddColorTag(TotalColor));
        artifactAttributeText.Text = Local.Format(
            "착용 효과: {0}",
            Local.Format("모든 스탯 능력치 {0} 상승", step).AddColorTag(Theme.Notice)
        );
        artifactGradeText.Text = Local.Format("{0} 단계", step);
        // Rows were added in step order, so the step is also the child index and must not exceed
        // the last row. The frame goes inside a row, which leaves the container's own order
        // unchanged.
        frame.SetParent(gradeContainer.Children[step]).MoveToLast();
    }
}
