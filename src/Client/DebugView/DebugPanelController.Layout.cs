using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.DebugView;

partial class DebugPanelController
{
    /// <summary>Under the confirmations, which the panels ask for.</summary>
    public const int SortingOrder = ConfirmPopup.SortingOrder - 2;

    // The panels keep to the strip below the battle field, so that the whole field stays free for picking.
    const float FieldBottom = 880;
    const float StripHeight = Sizes.Touch + 2 * Sizes.TightGap;
    const float PanelAreaHeight = FieldBottom - StripHeight - Sizes.Margin - Sizes.TightGap;
    const float TileSide = Screen.PixelsPerUnit;
    const float ToggleRow = Sizes.Margin + PanelAreaHeight + Sizes.TightGap + StripHeight - Sizes.Touch;

    /// <summary>
    /// Shown, the toggle heads the strip; hidden, it stands at the foot of the field's left wall, beside the room's
    /// controls, for in the strip's place lies the screen's own menu, whose taps it would take unseen.
    /// </summary>
    static Vector2 TogglePlace(bool shown) =>
        shown ? new(Sizes.Margin, ToggleRow) : new(0, UICanvas.Instance.BottomUiHeight + Sizes.Gap);

    /// <summary>The toggles in order; a panel of null is a picking mode alone.</summary>
    static (string Caption, Func<SceneObject>? Panel)[] Tools =>
        [
            ("계정", () => Ui.View<AccountDebugPanel>()),
            ("스테이지", () => Ui.View<StageDebugPanel>()),
            ("선택", null),
            ("이동", null),
            ("개체", () => Ui.View<EntityDebugPanel>()),
            ("유물", () => Ui.View<ArtifactDebugPanel>()),
            ("길드", () => Ui.View<GuildDebugPanel>()),
            ("시나리오", () => Ui.View<DecisionTest>()),
            ("채팅", () => Ui.View<ChatTestHost>()),
            ("시험기", () => Ui.View<TesterDebugPanel>()),
        ];

    [Template(TemplatePath.UI, "DebugCanvas")]
    static SceneObject Layout(DebugPanelController view)
    {
        var tools = Tools;
        var panels = tools.Select(tool => tool.Panel?.Invoke()).ToArray();
        view.debugPanels = [.. panels.Select(panel => panel?.Get<DebugPanel>())];
        var toggles = tools
            .Select(tool =>
                Kit.Tab(DebugUi.Text(tool.Caption, TextStyles.Number).OneLine()).Named("DebugToggle" + tool.Caption)
            )
            .ToArray();
        view.debugToggleGroup = [.. toggles.Select(toggle => toggle.Get<Toggle>()!)];

        var strip = Ui.Stack(Ui.Scroll(ScrollAxes.Horizontal, Ui.Row(toggles).Gap(Sizes.TightGap)))
            .Pad(Sizes.TightGap)
            .Background(Skins.Well)
            .Touchable()
            .Size(Screen.Width - 3 * Sizes.Margin - Sizes.Touch, StripHeight)
            .At(Anchor.BottomRight, -Sizes.Margin, Sizes.Margin + PanelAreaHeight + Sizes.TightGap)
            .Named("DebugToggles")
            .With(new LayerCache());
        var empty = DebugUi.Text("위의 단추로 패널을 켜세요").Colored(Theme.Muted).Into(out view.emptyNote);
        var area = Kit.List(Ui.Column([empty, .. panels.Where(panel => panel is not null)]).Gap(Sizes.Gap))
            .Size(Screen.Width - 2 * Sizes.Margin, PanelAreaHeight)
            .At(Anchor.Bottom, 0, Sizes.Margin)
            .Named("DebugPanels")
            .With(new LayerCache());
        var invert = Kit.IconButton(Glyph.Bug)
            .At(Anchor.BottomLeft, Sizes.Margin, ToggleRow)
            .Named("invertActiveButton")
            .With(new LayerCache());
        view.invertActiveButton = invert.Get<Button>()!;
        view.invertActiveImage = invert.Get<Image>()!;
        // One opaque band under the strip and the panels, so that nothing of the game's own bar shows between them.
        var band = Ui.Block(Theme.Deep)
            .Size(Screen.Width, Sizes.Margin + PanelAreaHeight + Sizes.TightGap + StripHeight + Sizes.TightGap)
            .Touchable()
            .At(Anchor.Bottom)
            .Named("DebugBand");
        view.debugMainPanel = [band, strip, area];

        var editorWidth = Screen.Width - 2 * Sizes.Margin;
        var selection = Ui.View<EntitySelectionPanel>()
            .Width(editorWidth)
            .At(Anchor.Top, 0, -Sizes.Margin)
            .Into(out view.entitySelectionPanel);
        var status = Ui.View<EntityStatusPanel>()
            .Width(editorWidth)
            .At(Anchor.Top, 0, -Sizes.Margin)
            .Into(out view.entityStatusPanel);
        var special = Ui.View<EntitySpecialPanel>()
            .Width(editorWidth)
            .At(Anchor.Top, 0, -Sizes.Margin)
            .Into(out view.entitySpecialPanel);

        return Ui.Stack(
                Ui.Block(Theme.Good.WithAlpha(0.4f), Sizes.TightGap)
                    .Size(TileSide)
                    .Untouchable()
                    .At(Anchor.BottomLeft)
                    .Into(out view.debugTileViewRectTransform)
                    .Named("DebugTile"),
                band,
                area,
                strip,
                invert,
                selection,
                status,
                special
            )
            .AsCanvas(SortingLayer.UI, SortingOrder)
            .With<FrameChecker>()
            .With<BackgroundDebugGrid>();
    }
}
