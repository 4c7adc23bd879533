using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of an artifact, with its level.</summary>
public sealed class ArtifactItemView : ItemIconView<Artifact>
{
    const int DefaultFontSize = 33;

    int fontSize = DefaultFontSize;

    [ShowsItem]
    public static ArtifactItemView Create(Artifact item, SceneObject? parent, ItemViewStyle style) =>
        Create(item, parent, DefaultFontSize, style);

    public static ArtifactItemView Create(Artifact item, SceneObject? parent, int fontSize, ItemViewStyle style) =>
        CreateView<ArtifactItemView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.CreateAction(item, style);
                view.fontSize = fontSize;
            }
        );

    protected override void OnUpdateView()
    {
        CountText.Text = $"Lv. {Item.Level}";
        CountText.FontSize = fontSize;
        ItemImage.Sprite = ArtifactHelper.GetSprite(Item);
        // An artifact at level 0 gives nothing yet, so it is shown faded.
        ItemImage.Object.Tint = Item.Level > 0 ? Color.White : Theme.Muted.Lighten(0.2f);
    }

    // The pictures reach to the edges of their square, and the level always shows, so the picture is
    // kept above the level and inside the rim of the frame.
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactItemView view)
    {
        var icon = Icon(view);
        view.ItemImage.Object.Over(0.17f, 0.25f, 0.83f, 0.91f);
        return icon;
    }

    [NamesItem]
    static string Name(Artifact artifact) => Local.Localize(artifact.Title);
}
