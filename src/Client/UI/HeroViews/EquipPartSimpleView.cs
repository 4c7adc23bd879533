namespace Vantrel.UI.HeroViews;

/// <summary>
/// The icon of one equipment part in the colour of what a hero wears there: grey for nothing, red for a piece that it
/// cannot use.
/// </summary>
public sealed class EquipPartSimpleView : ComponentView
{
    static readonly Color Bare = new(0.5f, 0.5f, 0.5f, 1);

    Image defaultImage = null!;
    EquipPart equipPart;
    Hero hero = null!;

    public static SceneObject Build(EquipPart equipPart, float size)
    {
        var view = new EquipPartSimpleView { equipPart = equipPart };
        return Ui.Icon(size).Into(out view.defaultImage).With(view);
    }

    public void ReInitialize(Hero hero) => ReInitialize(hero, equipPart);

    public void ReInitialize(Hero hero, EquipPart equipPart) =>
        Reinitialize(() => (this.hero, this.equipPart) = (hero, equipPart));

    protected override void OnInitializeView() => defaultImage.Sprite = hero.GetEquipType(equipPart).GetSprite();

    protected override void OnUpdateView()
    {
        if (hero.Info is not { } info || !Client.Game.TryGetItem(info.GetMountedEquipId(equipPart), out Equip? equip))
            defaultImage.Color = Bare;
        else
            defaultImage.Color =
                equip.Key == info.GetUsingEquipId(equipPart) ? equip.GetDisplayColor() : ColorHelper.DarkRed;
    }
}
