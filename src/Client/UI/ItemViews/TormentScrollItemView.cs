/*
 * Draws a scroll's icon with its level in the place of the count, and gives one name for all
 * levels.
 */
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews.Details;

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
        // Level 9 gives TormentScroll_1, 10 gives TormentScroll_2, and anything from 30 up or
        // below 1 gives TormentScroll_4.
        ItemImage.Sprite = TormentScrollSprites.Get(Item.Level);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentScrollItemView view) => Icon(view);

    [NamesItem]
    static string Name(TormentScroll scroll) => Local.Format("고행의 두루마리");
}
