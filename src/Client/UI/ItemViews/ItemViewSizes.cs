namespace Vantrel.UI.ItemViews;

/// <summary>The sides of item icons. An icon in a smaller stack or grid cell shrinks to fit.</summary>
public static class ItemViewSizes
{
    public const float Normal = 190;
    public const float Simple = 150;

    public static float Of(ItemViewStyle style) => style.HasFlag(ItemViewStyle.Simple) ? Simple : Normal;
}
