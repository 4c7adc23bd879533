using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MarketViews;

partial class MarketPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketPanel view) =>
        Ui.Column(
                Kit.Header(Kit.Title().OneLine().Grow().Into(out view.titleText)).Height(Sizes.Touch),
                Ui.Column(Tabs(view), view.TabHost()).Pad(Sizes.Gap, Sizes.Gap).Grow(),
                Ui.Stack(Kit.Heading("터치하여 닫기"))
                    .Height(Sizes.Row)
                    .Background(Theme.Deep)
                    .AsButton()
                    .With(new DestructionView())
                    .Into(out view.destructionView)
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();

    static SceneObject Tabs(MarketPanel view) =>
        Kit.Tabs(
            view.Tab<MarketPackagePanel>(TabFace(Glyph.Gift)),
            view.Tab<MarketGemPanel>(TabFace(Glyph.DiamondStone).WithDot(out view.gemBadge)),
            view.Tab<MarketItemPanel>(TabFace(Glyph.FlaskRoundBottom).WithDot(out view.itemBadge)),
            view.Tab<MarketSpecialPanel>(TabFace(Glyph.StarFourPoints))
        );

    static SceneObject TabFace(Glyph glyph) =>
        Kit.Tab(Ui.Column(Kit.Icon(glyph), Kit.Small()).Gap(0)).Height(Sizes.TitleBar);
}
