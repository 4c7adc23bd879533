/*
 * Draws a trait's icon, with its signed points in the place of the count, and words its
 * description and the toast for gaining it. Colour, picture and frame come from TraitHelper.
 */
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a trait, with the points that it gives or costs.</summary>
public sealed class TraitItemView : ItemIconView<Trait>
{
    [ShowsItem]
    public static TraitItemView Create(Trait item, SceneObject? parent, ItemViewStyle style) =>
        Create<TraitItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = Item.TraitBase.Point.ToString(IconKit.SignedFormat);
        // The description below takes its colour from the same helper, so icon and text agree.
        CountText.Color = TraitHelper.GetColor(Item);
        ItemImage.Sprite = TraitHelper.GetSprite(Item);
        FrameImage.Sprite = TraitHelper.GetFrameSprite(Item);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TraitItemView view) => Icon(view);

    [DescribesItem]
    static ItemDescription Describe(Trait trait)
    {
        // The sign picks the wording, and a cost is negated to read as a positive number: -2 is
        // worded as 2 spent, 3 as 3 gained. Zero has its own sentence, without a colour.
        var points = trait.TraitBase.Point switch
        {
            < 0 and var cost => Local.Format("기질 포인트 {0} 소모", -cost).AddColorTag(TraitHelper.GetColor(trait)),
            > 0 and var gain => Local.Format("기질 포인트 {0} 획득", gain).AddColorTag(TraitHelper.GetColor(trait)),
            _ => Local.Format("기질 포인트 변화 없음"),
        };
        return new(Local.Localize(trait.TraitBase.Title), points, Local.Localize(trait.TraitBase.Description));
    }

    [AnnouncesItem]
    static string Announce(Trait trait) => ToastBox.Gained(Local.Localize(trait.TraitBase.Title));
}
