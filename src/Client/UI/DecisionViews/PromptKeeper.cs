using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>
/// Keeps the advice of a screen that arranges a party where no figure stands: at its own height between the two
/// sides, else at the first height above where its words cover no figure, bar or mark. Where every height up to the
/// top of the formation does, the words are set smaller, down to a least size; where even that will not do, they stay
/// as and where they were.
/// </summary>
sealed class PromptKeeper(Label prompt)
{
    const float Step = 24;
    const float PlaceSeconds = 0.2f;

    static readonly float[] Shrinks = [1, 0.9f, 0.8f, 0.7f];

    (float Height, float FontSize)? rest;
    double nextPlacing;

    /// <summary>Places the advice now and then while it shows, and not while a figure is held or dragged.</summary>
    public void OnFrame(BattleRenderer field)
    {
        if (!prompt.Object.IsActiveInTree || field.FormationGrid.IsDragging || Time.Real < nextPlacing)
            return;
        nextPlacing = Time.Real + PlaceSeconds;
        Place(field.GetFigureBoxes());
    }

    void Place(List<Box> figures)
    {
        var words = prompt.Object;
        var (height, size) = rest ??= (words.Position.Y, prompt.FontSize);
        foreach (var shrink in Shrinks)
        {
            prompt.FontSize = size * shrink;
            if (TryClearHeight(words, height, figures))
                return;
        }
        prompt.FontSize = size;
        words.Position = words.Position with { Y = height };
    }

    bool TryClearHeight(SceneObject words, float rest, List<Box> figures)
    {
        var ceiling = FormationGrid.ScreenTop;
        for (var height = rest; ; height += Step)
        {
            words.Position = words.Position with { Y = height };
            var box = WordsBox();
            if (!figures.Exists(box.Overlaps))
                return true;
            if (box.Top + Step > ceiling)
                return false;
        }
    }

    /// <summary>What the advice's words cover on the screen, with a margin for its pulse.</summary>
    Box WordsBox()
    {
        var box = prompt.Object.ScreenBox;
        var scale = box.Width / prompt.Object.Size.X;
        var words = prompt.Measure(prompt.Object.Size.X) * scale;
        return Box.Around(box.Center, words).Inflate(Sizes.TightGap * scale);
    }
}
