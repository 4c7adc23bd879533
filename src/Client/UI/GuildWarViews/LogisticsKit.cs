/*
 * Builds the two kinds of buff icon: Slot for the logistics panels and MapIcon for one side of the
 * guild map. Each makes its pieces and then attaches the component that drives them, handing it
 * the parts through the constructor.
 */
using Vantrel.Engine.UI;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The pieces that the logistics screens share.</summary>
static class LogisticsKit
{
    /// <summary>
    /// LogisticsBuffPanel.Confirm sends exactly three names by index, so a change here must be
    /// matched there.
    /// </summary>
    public const int SlotCount = 3;
    public const float SlotSize = 200;

    /// <summary>A slot, empty until a buff is set.</summary>
    public static SceneObject Slot(string name)
    {
        var icon = Ui.Image().Fill(Sizes.TightGap);
        var plus = Kit.Icon(Glyph.Plus, Sizes.Icon).Colored(Theme.Muted).At(Anchor.Center);
        // Untouchable, so that a press on a locked slot still reaches the button beneath.
        var lockMark = Kit.Cover(Kit.Icon(Glyph.Lock, Sizes.Icon)).Untouchable().Hidden();
        var slot = Kit.Slot(icon, plus, lockMark).Size(SlotSize).Pressable().Named(name);
        return slot.With(new LogisticsBuffItemView(icon.Get<Image>()!, plus, lockMark, slot.Get<Button>()!));
    }

    /// <summary>
    /// Keeps the order of the slots, so index 0 stays the first buff.
    /// </summary>
    public static LogisticsBuffItemView[] Views(SceneObject[] slots) =>
        [.. slots.Select(slot => slot.Get<LogisticsBuffItemView>()!)];

    /// <summary>A buff icon of the guild map, for one side.</summary>
    public static SceneObject MapIcon(GuildWarState side, float size)
    {
        var image = Ui.Image().Fill(Sizes.TightGap);
        var lockMark = Kit.Cover(Kit.Icon(Glyph.Lock, Sizes.SmallIcon)).Untouchable().Hidden();
        var icon = Kit.Slot(image, lockMark).Size(size).Pressable();
        return icon.With(new LogisticsBuffView(side, image.Get<Image>()!, lockMark, icon.Get<Button>()!));
    }
}
