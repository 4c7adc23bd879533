namespace Vantrel.DefenseMode.Framework;

/// <summary>Fits the battle field to the screen by one of six policies, with bars beyond the allowed ratios.</summary>
public sealed class MultiScaleCamera : Component
{
    public enum ScalePolicy
    {
        ShowAll,
        ExactFit,
        FixedWidth,
        FixedHeight,
        NoBorder,
        Stretch,
    }

    public Vector2 DesiredScreenSize { get; set; } = new(1440, 2560);
    public Vector2 ScreenRatioMax { get; set; } = new(9, 16);
    public Vector2 ScreenRatioMin { get; set; } = new(9, 21);
    public float PixelsToUnits { get; set; } = Screen.PixelsPerUnit;
    public ScalePolicy Policy { get; set; } = ScalePolicy.FixedWidth;

    /// <summary>The screen in the design's world units.</summary>
    public Vector2 CameraSize => Screen.Size / PixelsToUnits;

    /// <summary>The share of the screen that the view takes, once bars are added: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) Viewport { get; private set; } = (0, 0, 1, 1);

    /// <summary>Half the height of the view in world units, as the policy gives it for a screen of that ratio.</summary>
    public float OrthographicSize { get; private set; }

    protected override void OnWake() => Fit(Screen.Width / Screen.Height);

    public void Fit(float screenRatio)
    {
        var size = DesiredScreenSize.Y * 0.5f / PixelsToUnits;
        OrthographicSize = size;
        if (Policy == ScalePolicy.ShowAll)
            return;

        var design = DesiredScreenSize.X / DesiredScreenSize.Y;
        var ratio = screenRatio;
        if (ratio < ScreenRatioMin.X / ScreenRatioMin.Y)
            ratio = SetLetterBox(screenRatio, ScreenRatioMin.X / ScreenRatioMin.Y);
        else if (ratio > ScreenRatioMax.X / ScreenRatioMax.Y)
            ratio = SetLetterBox(screenRatio, ScreenRatioMax.X / ScreenRatioMax.Y);

        OrthographicSize = Policy switch
        {
            ScalePolicy.FixedWidth => size * design / ratio,
            ScalePolicy.NoBorder or ScalePolicy.ExactFit => ratio >= design ? size * design / ratio : size,
            _ => size,
        };
        Camera.ViewHeight = OrthographicSize * 2;
    }

    float SetLetterBox(float screenRatio, float ratio)
    {
        var r = screenRatio / ratio;
        Viewport = r < 1 ? (0, (1 - r) / 2, 1, r) : ((1 - (1 / r)) / 2, 0, 1 / r, 1);
        return ratio;
    }
}
