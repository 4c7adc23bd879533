using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

/// <summary>The pieces that list screens share: their tabs, rows and reward cells.</summary>
public static partial class Kit
{
    const float RankWidth = 96;

    /// <summary>Tabs of equal width, each named so that code can tell them apart; Korean captions are translated.</summary>
    public static SceneObject TabBar(params IEnumerable<(string Name, string Caption)> tabs) =>
        Tabs(tabs.Select(tab => Tab(tab.Caption).Named(tab.Name))).Named(nameof(TabBar));

    /// <summary>
    /// One person or guild in a list: the rank, the picture, the name with a line under it, and controls at the
    /// end. The name and the line are shown as they are, untranslated.
    /// </summary>
    public static SceneObject EntryRow(
        string rank = "",
        Sprite? avatar = null,
        string name = "",
        string detail = "",
        params IEnumerable<SceneObject?> trailing
    ) =>
        ListRow([
                Ui.Text(rank, TextStyles.Title).OneLine().Width(RankWidth).Named("Rank"),
                Portrait(Sizes.Touch, avatar),
                Lines(
                    Ui.Text(name, TextStyles.Heading).OneLine().Literal().Named("Name"),
                    Ui.Text(detail, TextStyles.Caption).OneLine().Literal().Named("Detail")
                ),
                .. trailing,
            ])
            .Middle()
            .Named(nameof(EntryRow));

    /// <summary>A reward: its picture in a frame of its grade's colour, and its count at the lower right.</summary>
    public static SceneObject RewardCell(Sprite? icon = null, string count = "", Color? frame = null) =>
        Cell(CellIcon(icon), CellCount(count))
            .Set<Image>(face => face.Sprite = Skins.Frame(frame ?? Theme.Grey))
            .Named(nameof(RewardCell));

    /// <summary>A text that counts down by itself, once given its end by <see cref="Styling.Countdown.Reinitialize(DateTime, Func{TimeSpan, string}?)"/>.</summary>
    public static SceneObject Countdown() => Ui.View<Countdown>();

    /// <summary>A claim button; its state and caption come from <see cref="Styling.ClaimButton.Reinitialize"/>.</summary>
    public static SceneObject ClaimButton() => Ui.View<ClaimButton>();

    /// <summary>A bar with marks; its filling and marks come from <see cref="Styling.ProgressTrack.Reinitialize"/>.</summary>
    public static SceneObject ProgressTrack() => Ui.View<ProgressTrack>();
}
