/*
 * Shows an artifact's picture, level, title and effect in a popup. Create stores the artifact
 * before OnInitializeView reads it, and Layout supplies the elements that are filled there.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of an artifact.</summary>
public sealed class ArtifactDetailView : DetailPopup
{
    Image image = null!;
    Label titleText = null!;
    Label level = null!;
    Label infoText = null!;
    Artifact artifact = null!;

    public static ArtifactDetailView Create(SceneObject parent, Artifact artifact) =>
        CreateView<ArtifactDetailView>(TemplatePath.UI, parent, view => view.artifact = artifact);

    /// <summary>
    /// Adapts Create to the signature with a style; the style is not used, so the popup looks the
    /// same whichever one is passed.
    /// </summary>
    [ShowsItemDetail]
    static ArtifactDetailView Show(Artifact artifact, SceneObject parent, ItemViewStyle style) =>
        Create(parent, artifact);

    /// <summary>
    /// Reads the artifact once per initialization, and this class listens for no changes, so a new
    /// level appears only when the view is initialized again.
    /// </summary>
    protected override void OnInitializeView()
    {
        image.Sprite = ArtifactHelper.GetSprite(artifact);
        level.Text = $"Lv. {artifact.Level}";
        titleText.Text = Local.Localize(artifact.Title);
        infoText.Text = ArtifactHelper.ArtifactDescription(artifact);
    }

    /// <summary>
    /// The closing description is fixed text shared by all artifacts. Only the header parts stored
    /// through out parameters vary with the artifact.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactDetailView view) =>
        DetailKit.Window(
            DetailKit.Header(
                Kit.Cell(Kit.CellIcon().Into(out view.image), Kit.CellCount().Into(out view.level))
                    .Size(DetailKit.IconSide),
                out view.titleText,
                out view.infoText
            ),
            DetailKit.Description("에고 유물함에게 장착시키면 효과가 발동 됩니다.")
        );
}
