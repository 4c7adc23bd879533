using Vantrel.Framework.Resources;
using Vantrel.Model.Item;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a torment scroll, with its level.</summary>
public sealed class TormentScrollItemView : ItemIconView<TormentScroll>
{
    [ShowsItem]
    public static TormentScrollItemView Create(TormentScroll item, SceneObject? parent, ItemViewStyle style) =>
        Create<TormentScrollItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = $"{Item.Level}";
        ItemImage.Sprite = TormentScrollSprites.Get(Item.Level);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentScrollItemView view) => Icon(view);
}
