/*
 * Fills a dialog with one tile for each look of a hero. Push supplies the hero before
 * initialization needs it, and Escape pops the panel again.
 */
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.UI.HeroViews;

/// <summary>A hero's default look and all of its skins, to wear one or to look at one not yet owned.</summary>
public sealed partial class HeroSkinSelectionPanel : ComponentView, IEscapable
{
    SceneObject content = null!;
    Hero hero = null!;

    public static HeroSkinSelectionPanel Push(SceneObject parent, Hero hero) =>
        ViewStacker.PushView<HeroSkinSelectionPanel>(parent, view => view.hero = hero);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(content);
        // A hero without Info gets an empty dialog, since a tile needs Info to wear a skin.
        if (hero.Info is null)
            return;

        var skins = DataBase
            .Instance.SkinBases.Values.Where(skin => skin.HeroCode == hero.Code)
            .OrderBy(skin => skin.Grade)
            .ThenBy(skin => skin.Order);
        // The default look comes first, then skins by grade and order. Escape is the tile's
        // callback, so wearing one closes the panel.
        foreach (var code in skins.Select(skin => skin.Code).Prepend(SkinBase.NormalCode))
            HeroSkinItemView.Create(content, hero, code, Escape);
    }
}
