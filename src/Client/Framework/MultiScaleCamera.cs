/*
 * On waking, clamps the screen's aspect to the allowed range, turns the result into a Viewport
 * through SetLetterBox, and then sets the height of the camera's view. That order matters, because
 * the height is divided by Viewport.Height. Draw later blackens whatever the Viewport leaves out.
 */
using Vantrel.Engine.Drawing;

namespace Vantrel.Framework;

/// <summary>
/// Fits the camera, designed for one size, to the virtual screen when it wakes, with black bars where that is
/// narrower or wider than allowed. The window's own shape is the engine's business.
/// </summary>
public sealed class MultiScaleCamera : Renderer
{
    const float ScreenAspect = Screen.Width / Screen.Height;

    public MultiScaleCamera() => SortingLayer = SortingLayer.Overlay;

    public Vector2 DesiredScreenSize { get; init; } = Screen.Size;

    public Vector2 ScreenRatioMin { get; init; } = Screen.Size;

    public Vector2 ScreenRatioMax { get; init; } = Screen.Size;

    public float PixelsToUnits { get; init; } = Screen.PixelsPerUnit;

    public ScalePolicy ScalePolicy { get; init; } = ScalePolicy.FixedWidth;

    /// <summary>The part of the screen between the bars, in fractions of it.</summary>
    public Box Viewport { get; private set; } = new(0, 0, 1, 1);

    public Vector2 CameraSize => Screen.Size * Viewport.Size / PixelsToUnits;

    /// <summary>
    /// A ratio wider than the screen puts bars above and below, a narrower one at the sides. With a
    /// screen aspect of 0.5 and a ratio of 0.625, share is 0.8, so Y becomes 0.1 and Height 0.8.
    /// The other axis keeps the values it had.
    /// </summary>
    public void SetLetterBox(float ratio)
    {
        var share = ScreenAspect / ratio;
        Viewport =
            share < 1
                ? Viewport with
                {
                    Y = (1 - share) / 2,
                    Height = share,
                }
                : Viewport with
                {
                    X = (1 - 1 / share) / 2,
                    Width = 1 / share,
                };
    }

    protected override void OnWake()
    {
        // The Viewport stays full and the camera keeps its own view height.
        if (ScalePolicy == ScalePolicy.ShowAll)
            return;

        var aspect = Math.Min(Math.Max(ScreenAspect, AspectOf(ScreenRatioMin)), AspectOf(ScreenRatioMax));
        SetLetterBox(aspect);
        var toFixedWidth = AspectOf(DesiredScreenSize) / aspect;
        // FixedWidth keeps the designed width in view at any aspect. NoBorder and ExactFit never
        // show more than the designed width or height, and the rest keep the designed height.
        var factor = ScalePolicy switch
        {
            ScalePolicy.FixedWidth => toFixedWidth,
            ScalePolicy.NoBorder or ScalePolicy.ExactFit => Math.Min(toFixedWidth, 1),
            _ => 1,
        };
        // The view height spans the bars too, so a picture 0.8 of the screen high needs a view
        // 1.25 times as high.
        Camera.ViewHeight = DesiredScreenSize.Y / PixelsToUnits * factor / Viewport.Height;
    }

    protected override void Draw(in DrawContext context)
    {
        if (Viewport.Size == Vector2.One)
            return;

        var picture = Box.Around(Object.WorldToLocal(Camera.Position), Camera.View.Size * Viewport.Size);
        context.Canvas.Save();
        // Difference leaves only the area outside the picture open to the black fill, and Restore
        // lifts the clip again for later drawing.
        context.Canvas.ClipRect(picture.ToSkia(), SkiaSharp.SKClipOperation.Difference);
        context.Canvas.DrawColor(Color.Black);
        context.Canvas.Restore();
    }

    static float AspectOf(Vector2 size) => size.X / size.Y;
}
