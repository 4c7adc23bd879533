/*
 * Shows one look of a hero and acts on a tap. Create supplies the hero, code and callback that
 * initialization reads to pick the sprites and name. While the tile is active, changes in the
 * owned codes redraw the lock and shade. Select then either asks the server to wear the skin or
 * opens a popup about it.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common;

namespace Vantrel.UI.HeroViews;

/// <summary>One look of a hero. A tap wears it, or shows how to get it.</summary>
public sealed partial class HeroSkinItemView : ComponentView
{
    SceneObject dim = null!;
    SceneObject lockSceneObject = null!;
    Image skinFrameImage = null!;
    Image skinImage = null!;
    Label nameText = null!;
    Button skinButton = null!;
    Action? skinSelectionAction;
    Hero hero = null!;
    string skinCode = SkinBase.NormalCode;
    ListPayloader<string> ownedCodes = null!;

    bool IsDefault => skinCode == SkinBase.NormalCode;

    /// <summary>
    /// The default look counts as owned without a lookup in the list.
    /// </summary>
    bool IsOwned => IsDefault || ownedCodes.Contains(skinCode);

    /// <param name="skinSelectionAction">Runs once the server has put the skin on.</param>
    public static HeroSkinItemView Create(
        SceneObject parent,
        Hero hero,
        string skinCode,
        Action? skinSelectionAction
    ) =>
        CreateView<HeroSkinItemView>(
            TemplatePath.UI,
            parent,
            view => (view.hero, view.skinCode, view.skinSelectionAction) = (hero, skinCode, skinSelectionAction)
        );

    protected override void OnInitializeView()
    {
        Object.Name = skinCode;
        ownedCodes = Client.Game.SkinCodes;
        skinFrameImage.Sprite = SkinHelper.GetFrameSprite(skinCode);
        // The default look has no portrait under its own code here, so the hero's code names the
        // sprite.
        skinImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, IsDefault ? hero.Code : skinCode);
        nameText.Text = Local.Localize(
            DataBase.Instance.SkinBases.GetValueOrDefault(skinCode)?.Name ?? hero.HeroBase.Name
        );
        skinButton.Clicked.SetListener(Select);
    }

    protected override void OnActiveView(bool active) => ownedCodes.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        lockSceneObject.SetActive(!IsOwned);
        // The tile stays bright when its code equals either form of the hero's current skin code,
        // so an owned skin that is not worn is still dimmed.
        dim.SetActive(skinCode != hero.GetSkinFullCode() && skinCode != hero.GetSkinCode());
    }

    void Select()
    {
        if (IsOwned)
        {
            // Info must be present here. The selection panel keeps to that by creating no tiles
            // for a hero without it.
            this.Run(Client.GameHub.SetSkin(hero.Info!.DungeonType, hero.Code, skinCode), skinSelectionAction);
            return;
        }

        var stacker = UICanvas.Instance.DefaultStacker.Transform;
        // With no matching offer this yields a default pair, whose product is null, and the popup
        // below opens with the bare skin instead.
        var (key, product) = Client.Game.SkinStoreProducts.FirstOrDefault(offer =>
            offer.Value.SaleItem is Skin skin && skin.Code == skinCode
        );
        if (product is null)
            SkinPopupPanel.Push(stacker, new Skin(skinCode));
        else
            SkinPopupPanel.Push(stacker, product, key);
    }
}
