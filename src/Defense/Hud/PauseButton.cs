using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A pause control of its own, which flips the time scale between 0 and 1. No screen of the mode makes one.</summary>
public sealed partial class PauseButton : ComponentView
{
    Button pauseButton = null!;
    Image pauseImage = null!;
    bool isPause;

    public bool IsPaused => isPause;

    protected override bool AllowsInitOnStart() => false;

    protected override void OnInitializeView()
    {
        pauseButton.Clicked.SetListener(Toggle);
        Show();
    }

    void Toggle()
    {
        Time.Scale = isPause ? 1 : 0;
        isPause = !isPause;
        Show();
    }

    void Show() => pauseImage.Sprite = Glyphs.Get(isPause ? Glyph.Play : Glyph.Pause);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(PauseButton view) =>
        Kit.IconButton(Glyph.Pause)
            .Into(out view.pauseButton)
            .Holding(Ui.Image().Fill(Sizes.Gap).Into(out view.pauseImage));
}

/// <summary>Restart, exit and clear buttons for trying a match out. It hides itself at once, and nothing shows it.</summary>
public sealed partial class CanvasTest : Component
{
    protected override void OnWake() => Object.SetActive(false);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CanvasTest view) =>
        Ui.Row(Kit.PlainButton("재시작"), Kit.PlainButton("나가기"), Kit.PlainButton("클리어")).Gap(Sizes.Gap);
}

/// <summary>A popup beside a target that explains the gamble; no screen of the mode opens it.</summary>
public sealed partial class GambleDetailView : ComponentView
{
    SceneObject target = null!;

    public static GambleDetailView? Create(SceneObject target) =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<GambleDetailView>(TemplatePath.UI, canvas.OverlayTransform, view => view.target = target)
            : null;

    public static float SystemBaseValue(string key) =>
        Framework
            .DatabaseManager.GetData(Framework.DatabaseManager.Data.DefenseSystemBases, row => row.Code == key)
            ?.Value
        ?? throw new KeyNotFoundException($"[GambleDetailView] No DefenseSystemBase {key}");

    protected override void OnInitializeView() => Object.AlignAvoidOverlap(target, 1);

    protected override void OnFrame()
    {
        if (
            Vantrel.Engine.Interaction.Input.PointerWentDown
            && !Object.ContainsScreenPoint(Vantrel.Engine.Interaction.Input.PointerPosition)
        )
            Assets.ReleaseInstance(Object);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GambleDetailView view) =>
        DefenseKit
            .Panel(
                Kit.Heading("랜덤 소환"),
                Kit.Paragraph("영혼을 내고 고른 등급의 영웅을 소환합니다. 실패하면 영혼만 사라집니다.")
            )
            .Width(Sizes.Bubble);
}
