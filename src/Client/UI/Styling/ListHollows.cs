using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

/// <summary>
/// Draws a hollow under every place of a scrolling list, a grid of cells or a column of rows, and on down to the
/// foot of the window, so that a list of a few entries shows its empty places. The first entry gives the places'
/// size and origin: a list without entries shows its empty note alone.
/// </summary>
sealed class ListHollows : Renderer
{
    /// <summary>How far a hollow lies inside the place of its cell, so that an icon covers it whole.</summary>
    const float Inset = 10;

    int Columns => Object.Get<GridLayout>()?.Columns ?? 1;

    float Gap => Object.Get<AlignedLayout>()?.Gap ?? 0;

    ScrollView? Scroll => Object.Parent?.Get<ScrollView>();

    SceneObject? FirstCell => Object.Children.FirstOrDefault(child => child.IsActive && !child.IgnoresLayout);

    protected override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(Object.LocalBox);
        hash.Add(Scroll?.Offset);
        hash.Add(Scroll?.Viewport.LocalBox);
        if (FirstCell is { } cell)
        {
            hash.Add(cell.LocalPosition);
            hash.Add(cell.LocalBox);
        }
        return true;
    }

    protected override void Draw(in DrawContext context)
    {
        if (FirstCell is not { } first || Scroll is not { } scroll || Columns <= 0)
            return;

        var cell = Moved(first.LocalBox, first.LocalPosition);
        var pitch = cell.Size + new Vector2(Gap);
        var window = scroll.Viewport.WorldBox;
        var (windowTop, windowBottom) = (ToLocalY(window.Top), ToLocalY(window.Bottom));
        var firstRow = Math.Max(0, (int)MathF.Floor((cell.Top - windowTop) / pitch.Y));
        var lastRow = (int)MathF.Ceiling((cell.Top - windowBottom) / pitch.Y);
        var paint = context.Fill(Theme.Deep);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var place = Moved(cell, new Vector2(column * pitch.X, -row * pitch.Y)).Inflate(-Inset).ToSkia();
                context.Canvas.DrawRoundRect(place, Sizes.SmallRadius, Sizes.SmallRadius, paint);
            }
        }
    }

    float ToLocalY(float worldY) => Object.WorldToLocal(new Vector2(0, worldY)).Y;

    static Box Moved(Box box, Vector2 step) => box with { X = box.X + step.X, Y = box.Y + step.Y };
}
