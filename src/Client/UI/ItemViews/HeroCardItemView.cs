using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.HeroViews;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a hero card, with the hero's grade and the card's traits.</summary>
public sealed partial class HeroCardItemView : ItemIconView<HeroCard>
{
    readonly List<(Image Frame, Image Picture)> traitImages = [];
    HeroGradeView gradeView = null!;

    [ShowsItem]
    public static HeroCardItemView Create(HeroCard item, SceneObject? parent, ItemViewStyle style) =>
        Create<HeroCardItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        var dungeonType = Item.Info?.State.GetDungeonType() ?? DungeonType.Stage;
        var hero = Belongings.FindHero(Item.HeroCode, dungeonType);
        gradeView.SetActive(hero is not null);
        if (hero is not null)
            gradeView.UpdateGrade(hero.Grade);
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, hero?.GetSkinFullCode() ?? Item.HeroCode);

        foreach (var (frame, _) in traitImages)
            frame.SetActive(false);
        foreach (var ((frame, picture), trait) in traitImages.Zip(Item.GetTraits()))
        {
            picture.Sprite = TraitHelper.GetSprite(trait);
            frame.Sprite = TraitHelper.GetFrameSprite(trait);
            frame.SetActive(true);
        }
    }
}
