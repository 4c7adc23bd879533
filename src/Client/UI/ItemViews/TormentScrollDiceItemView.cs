using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Castable;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a torment scroll that is yet to be rolled.</summary>
public sealed class TormentScrollDiceItemView : ItemIconView<TormentScrollDice>
{
    [ShowsItem]
    public static TormentScrollDiceItemView Create(TormentScrollDice item, SceneObject? parent, ItemViewStyle style) =>
        Create<TormentScrollDiceItemView>(item, parent, style);

    protected override void OnUpdateView() => ItemImage.Sprite = TormentScrollSprites.Get(Item.LevelMin, Item.LevelMax);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentScrollDiceItemView view) =>
        Icon(view, IconKit.Mark(Glyph.HelpCircle, Theme.Gold).TopRight());
}
