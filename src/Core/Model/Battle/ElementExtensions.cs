/*
 * Gives an element its Korean label and its display colour through two independent switches. A
 * value without an arm throws, so a new element must be added to both.
 */
namespace Vantrel.Model.Battle;

/// <summary>How the elements are shown.</summary>
public static class ElementExtensions
{
    public static string GetTitle(this Element element) =>
        element switch
        {
            Element.None => "무속성",
            Element.Melee => "근접물리",
            Element.Range => "원거리물리",
            Element.Fire => "화염",
            Element.Cold => "냉기",
            Element.Holy => "신성",
            Element.Dark => "암흑",
            _ => throw new ArgumentOutOfRangeException(),
        };

    /// <summary>
    /// Melee and Range share white, so colour alone cannot tell them apart; their titles do.
    /// </summary>
    public static CoreColor GetColor(this Element element) =>
        element switch
        {
            Element.None => new CoreColor(188, 188, 188),
            Element.Melee or Element.Range => new CoreColor(255, 255, 255),
            Element.Fire => new CoreColor(255, 59, 19),
            Element.Cold => new CoreColor(67, 159, 255),
            Element.Holy => new CoreColor(255, 255, 83),
            Element.Dark => new CoreColor(181, 69, 255),
            _ => throw new ArgumentOutOfRangeException(),
        };
}
