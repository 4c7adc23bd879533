/*
 * Draws the icon of a scroll whose level is still open between LevelMin and LevelMax, with a
 * question mark in the corner, and words its description.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Castable;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a torment scroll that is yet to be rolled.</summary>
public sealed class TormentScrollDiceItemView : ItemIconView<TormentScrollDice>
{
    [ShowsItem]
    public static TormentScrollDiceItemView Create(TormentScrollDice item, SceneObject? parent, ItemViewStyle style) =>
        Create<TormentScrollDiceItemView>(item, parent, style);

    /// <summary>
    /// Levels 11 to 19 lie in one ten and give TormentScroll_2; 5 to 15 cross a ten and give the
    /// last picture, TormentScroll_4.
    /// </summary>
    protected override void OnUpdateView() => ItemImage.Sprite = TormentScrollSprites.Get(Item.LevelMin, Item.LevelMax);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentScrollDiceItemView view) =>
        Icon(view, IconKit.Mark(Glyph.HelpCircle, Theme.Gold).TopRight());

    /// <summary>
    /// Equal bounds are worded as a single level, different ones as a range such as 5 ~ 8. The
    /// holding limit is read from Client.Game on each call.
    /// </summary>
    [DescribesItem]
    static ItemDescription Describe(TormentScrollDice dice) =>
        new(
            Local.Format("고행의 두루마리"),
            dice.LevelMin == dice.LevelMax
                ? Local.Format("단계: {0}", dice.LevelMax)
                : Local.Format("단계: {0} ~ {1}", dice.LevelMin, dice.LevelMax),
            Local.Format("무작위 두루마리를 얻을 수 있습니다.")
                + "\n"
                + Local.Format("최대 {0}개까지 보유할 수 있습니다.", Client.Game.GetTormentScrollMaxCount())
        );
}
