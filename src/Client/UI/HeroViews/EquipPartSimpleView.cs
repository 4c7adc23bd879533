using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

/// <summary>
/// The icon of one equipment part on the colour of what a hero wears there: dark for nothing, red for a piece that it
/// cannot use.
/// </summary>
public sealed class EquipPartSimpleView : ComponentView
{
    static readonly Color Bare = Theme.Text.WithAlpha(0.3f);

    /// <summary>Under a part that holds nothing, so that empty parts do not speckle the portrait behind them.</summary>
    static readonly Color BareTile = Theme.Deep.WithAlpha(0.15f);

    Image tile = null!;
    Image defaultImage = null!;
    EquipPart equipPart;
    Hero hero = null!;

    public static SceneObject Build(EquipPart equipPart, float size)
    {
        var view = new EquipPartSimpleView { equipPart = equipPart };
        return Ui.Stack(
                Ui.Image(Skins.Disc(Color.White)).Into(out view.tile),
                Ui.Image().Fill(size / 10).Into(out view.defaultImage)
            )
            .Size(size)
            .With(view);
    }

    public void ReInitialize(Hero hero) => ReInitialize(hero, equipPart);

    public void ReInitialize(Hero hero, EquipPart equipPart) =>
        Reinitialize(() => (this.hero, this.equipPart) = (hero, equipPart));

    protected override void OnInitializeView() => defaultImage.Sprite = hero.GetEquipType(equipPart).GetSprite();

    protected override void OnUpdateView()
    {
        var color = GetWornColor();
        tile.Color = color ?? BareTile;
        defaultImage.Color = color is null ? Bare : Color.White;
    }

    Color? GetWornColor()
    {
        if (hero.Info is not { } info || !Client.Game.TryGetItem(info.GetMountedEquipId(equipPart), out Equip? equip))
            return null;
        return equip.Key == info.GetUsingEquipId(equipPart) ? equip.GetDisplayColor() : ColorHelper.DarkRed;
    }
}
