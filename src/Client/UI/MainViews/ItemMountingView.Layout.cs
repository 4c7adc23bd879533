/*
 * Builds the hero cards, the shelf with its page buttons, the two drop strips and the item
 * comparison for one dungeon type. Build creates the view first, because the helpers store their
 * parts in its fields and Well reads its potionPoints; the finished column then takes the view as
 * its component. The strips start hidden and are shown by the dragging code.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class ItemMountingView
{
    /// <summary>
    /// Covers the cards, one gap and the shelf's rows. The strips and the comparison are docked
    /// above by offsets that add to this height.
    /// </summary>
    public const float Height = HeroBattleCardView.Height + Sizes.TightGap + ShelfPage.ItemRowCount * SlotPitch;

    /// <summary>
    /// Distance between the centres of neighbouring slots. A well is one TightGap smaller, which
    /// leaves that gap between two of them.
    /// </summary>
    const float SlotPitch = 144;
    const float SlotSize = SlotPitch - Sizes.TightGap;
    const float PageButtonHeight = 92;
    const float AboveMenu = Height + HudKit.MenuHeight + Sizes.WideGap;

    /// <summary>The cards and the shelf for one kind of run.</summary>
    public static SceneObject Build(DungeonType dungeonType)
    {
        // Only stage runs reserve slots for potions; with an empty map each well stays plain and
        // Well adds no switcher.
        var view = new ItemMountingView
        {
            dungeonType = dungeonType,
            potionPoints = dungeonType == DungeonType.Stage ? StagePotionPoints : [],
        };
        var cards = DeckStateExtensions.BattleStates.Select(_ => Ui.View<HeroBattleCardView>().Grow());
        return Ui.Column(
                DropTarget(Glyph.Delete, "버리기", Theme.Red, out view.trashSwitcher),
                DropTarget(Glyph.AccountGroup, "모든 영웅에게 사용", Theme.Green, out view.allSwitcher),
                Ui.Row(cards).Gap(Sizes.TightGap).IntoAll(out view.heroCardBattleViews),
                Ui.Row(PageButtons(view), Shelf(view)).Reversed().Gap(Sizes.TightGap),
                Ui.View<ItemCompareView>()
                    .Dock(Anchor.Bottom, AboveMenu)
                    .Untouchable()
                    .AsPopOut()
                    .Into(out view.itemCompareView)
            )
            .Gap(Sizes.TightGap)
            .Height(Height)
            .With(view);
    }

    /// <summary>
    /// Offset from the shelf's centre, where y falls as the row number grows. If the shelf had 5
    /// columns and 3 rows, slot (0, 0) would lie at 144 * (-2, 1) = (-288, 144), and slot (2, 1) at
    /// (0, 0).
    /// </summary>
    static Vector2 PositionOf(Point slot) =>
        SlotPitch
        * new Vector2(slot.X - (ShelfPage.ItemColumnCount - 1) / 2f, (ShelfPage.ItemRowCount - 1) / 2f - slot.Y);

    static SceneObject Shelf(ItemMountingView view) =>
        Ui.Area(ShelfPage.Slots.Select(slot => Well(view, slot)))
            .Size(ShelfPage.ItemColumnCount * SlotPitch, ShelfPage.ItemRowCount * SlotPitch)
            .Into(out view.mountableItemBar);

    static SceneObject Well(ItemMountingView view, Point slot)
    {
        var position = PositionOf(slot);
        var well = Kit.Slot().Size(SlotSize).At(Anchor.Center, position.X, position.Y);
        // A slot without a potion code keeps a bare well; the others get a faint picture of their
        // potion.
        if (!view.potionPoints.TryGetValue(slot, out var code))
            return well;

        var bottle = Kit.CellIcon(Assets.GetSprite(PreloadAtlas.Item, code)).Faded(0.22f);
        var frame = Ui.Stack(bottle).Background(Skins.Card);
        view.potionSwitchers.Add(new Switcher(frame, isOn: true));
        // The index from the end picks the switcher just added, so the well carries the same
        // object that the list holds.
        return well.Holding(frame).With(view.potionSwitchers[^1]);
    }

    static SceneObject PageButtons(ItemMountingView view) =>
        Ui.Column(
                PageButton(Glyph.ChevronDoubleUp).WithDot(out view.newItemMark).Into(out view.firstPreviousButton),
                PageButton(Glyph.ChevronUp).Into(out view.previousButton),
                PageButton(Glyph.ChevronDown).Into(out view.nextButton)
            )
            .Gap(2)
            .Grow();

    static SceneObject PageButton(Glyph glyph) =>
        Kit.IconButton(glyph).Size(Sizes.SmallButton, PageButtonHeight).Undimmed();

    /// <summary>A strip above the cards, which covers the menu while an item is dragged.</summary>
    static SceneObject DropTarget(Glyph glyph, string caption, Color color, out Switcher switcher)
    {
        // One colour gives both frames, lighter while hovered and darker while waiting; Highlight
        // swaps them through the switcher's IsOn.
        var hovered = Ui.Image(Skins.Frame(color.Lighten(0.25f)));
        var waiting = Ui.Image(Skins.Frame(color.Darken(0.25f)));
        // Has to be touchable, since FindTarget recognises a strip by the pointer's hit.
        return Ui.Stack(waiting, hovered, Ui.Row(Kit.Icon(glyph), Kit.Heading(caption)).Centered())
            .Height(HudKit.MenuHeight + Sizes.TightGap)
            .Dock(Anchor.Bottom, Height + Sizes.TightGap)
            .Touchable()
            .With(switcher = new Switcher(hovered, waiting))
            .Named(glyph.ToString())
            .Hidden();
    }
}
