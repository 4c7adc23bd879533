namespace Vantrel.Framework.Extensions;

/// <summary>Reads and mirrors the rectangles of scene objects.</summary>
public static class RectTransformExtensions
{
    public static Box GetWorldRect(this SceneObject rect) => rect.WorldBox;

    public static void SetReverseOffset(this SceneObject rect, SceneObject target) =>
        rect.SetOffsets(-target.OffsetMin, -target.OffsetMax);
}
