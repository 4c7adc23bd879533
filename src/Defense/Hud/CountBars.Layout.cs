/*
 * Builds the pills of the match counters: gold, soul and the number of heroes. The two currencies
 * share Pill, which differs by icon alone, while the hero counter repeats the shape with a glyph
 * because it does not derive from CurrencyCountBar. The zeros written here are replaced when the
 * views are initialised.
 */
using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class CurrencyCountBar
{
    /// <summary>
    /// Public because the hero counter takes its width from here, which keeps the pills equally
    /// wide.
    /// </summary>
    public const float Width = 300;

    /// <summary>An icon and a count on a dark pill.</summary>
    protected static SceneObject Pill(CurrencyCountBar view, string icon) =>
        Ui.Row(
                Ui.Icon(Sizes.Icon, SpriteCatalog.TryGet(PreloadAtlas.Item, icon, out var sprite) ? sprite : null),
                ShadowText.Number("0").Grow().Into(out view.currencyCount)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap, Sizes.TightGap)
            .Size(Width, Sizes.Touch)
            .Background(Theme.Deep.WithAlpha(0.85f), Sizes.Touch / 2);
}

partial class GoldCurrencyBar
{
    /// <summary>
    /// The sprite's key in the item atlas. If the atlas lacks it, Pill builds the counter without a
    /// picture.
    /// </summary>
    public const string Icon = "Coin";

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GoldCurrencyBar view) => Pill(view, Icon);
}

partial class SoulCurrentBar
{
    public const string Icon = "SoulCrystal";

    [Template(TemplatePath.UI)]
    static SceneObject Layout(SoulCurrentBar view) => Pill(view, Icon);
}

partial class HeroCountView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroCountView view) =>
        Ui.Row(
                Kit.Icon(Glyph.AccountGroup).Colored(Theme.Text),
                ShadowText.Number("0/").Grow().Into(out view.heroCountText)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap, Sizes.TightGap)
            .Size(CurrencyCountBar.Width, Sizes.Touch)
            .Background(Theme.Deep.WithAlpha(0.85f), Sizes.Touch / 2);
}
