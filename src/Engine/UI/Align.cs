namespace Vantrel.Engine.UI;

/// <summary>Where something stands in the room it has. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>A text or a layout, whose content is aligned inside its rectangle.</summary>
public interface IAligned
{
    Align Horizontal { get; set; }
    Align Vertical { get; set; }
}

static class AlignExtensions
{
    /// <summary>The part of the spare room that goes before the content. What cannot stretch is centred.</summary>
    public static float Lead(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
