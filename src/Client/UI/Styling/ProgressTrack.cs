using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Styling;

/// <summary>A bar that fills towards its marks; a mark that the filling has reached turns gold.</summary>
public sealed partial class ProgressTrack : ComponentView
{
    const float MarkSize = 64;

    Image fill = null!;
    SceneObject markHolder = null!;
    float progress;
    IReadOnlyList<(float At, string Caption)> marks = [];

    /// <summary>How far the bar is filled, from 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>The marks that the filling has reached.</summary>
    public int ReachedCount => marks.Count(mark => mark.At <= progress);

    /// <param name="progress">How far the bar is filled, from 0 to 1.</param>
    /// <param name="marks">Where each mark stands, from 0 to 1, and the word or number it shows.</param>
    public void Reinitialize(float progress, IReadOnlyList<(float At, string Caption)> marks) =>
        Reinitialize(() => (this.progress, this.marks) = (Math.Clamp(progress, 0, 1), marks));

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(markHolder);
        foreach (var (at, caption) in marks)
        {
            var place = new Vector2(Math.Clamp(at, 0, 1), 0.5f);
            Ui.Stack(Kit.Small(caption).Literal())
                .Size(MarkSize)
                .Background(Skins.Disc(at <= progress ? Theme.Gold : Theme.Button))
                .At(Anchor.Center)
                .Named("Mark")
                .SetParent(markHolder)
                .SetAnchors(place, place);
        }
    }

    protected override void OnUpdateView() => fill.FillAmount = progress;
}
