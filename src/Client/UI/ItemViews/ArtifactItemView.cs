namespace Vantrel.UI.ItemViews;

/// <summary>The icon of an artifact, with its level.</summary>
public sealed class ArtifactItemView : ItemIconView<Artifact>
{
    const int DefaultFontSize = 33;

    int fontSize = DefaultFontSize;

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
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactItemView view) => Icon(view);
}
