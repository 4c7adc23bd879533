namespace Vantrel.UI.MainViews;

/// <summary>Composes what a scene always shows around its battle field. Nothing of it lies over the field's tiles.</summary>
public static class MainHud
{
    const float PathTop = Sizes.CurrencyBar + Sizes.Gap + Sizes.TightGap;
    const float SideViewsTop = PathTop + StagePathView.Height + Sizes.Gap;
    const float ShelfOnlyHeight = ItemMountingView.Height + 2 * Sizes.Gap;

    /// <summary>The main screen without its tabs, which go above the decision views.</summary>
    public static SceneObject ForRun()
    {
        var shelf = ItemMountingView.Build(DungeonType.Stage).Into(out ItemMountingView shelfView);
        return Ui.Stack(
            Ui.View<StagePathView>().At(Anchor.Top, 0, -PathTop),
            Ui.Row(Ui.View<DefenseButton>(), Ui.View<DungeonTormentScrollView>())
                .At(Anchor.TopLeft, Sizes.Gap, -SideViewsTop),
            Console(Ui.View<MiddleMenuBar>(), shelf)
                .Pad(Sizes.Gap, Sizes.Lip, Sizes.Gap, Sizes.NavBar + Sizes.TightGap),
            Ui.View<BattleInfoToggleGroupView>().At(Anchor.TopRight, -Sizes.Gap, -SideViewsTop),
            EquipTutorialInitializerView.Build(shelfView)
        );
    }

    /// <summary>The cards and the shelf of a ranked mode.</summary>
    public static SceneObject ForMode(DungeonType dungeonType) =>
        Console(ItemMountingView.Build(dungeonType)).Pad(Sizes.Gap).With(new BottomArea(ShelfOnlyHeight));

    static SceneObject Console(params IEnumerable<SceneObject?> rows) =>
        Ui.Column([Ui.Block(Theme.Ink).Height(Sizes.Outline).Dock(Anchor.Top), .. rows])
            .Gap(Sizes.TightGap)
            .Background(Theme.Panel)
            .Touchable()
            .Dock(Anchor.Bottom)
            .Named(nameof(Console));

    /// <summary>Tells the canvas how high the bottom interface is, which places the field and the decision views.</summary>
    sealed class BottomArea(float height) : Component
    {
        protected override void OnWake()
        {
            var anchor = Object.FindAbove<UICanvas>()!.BottomUiGuideAnchor;
            anchor.Height = height;
            anchor.Position = new Vector2(0, height);
        }
    }
}
