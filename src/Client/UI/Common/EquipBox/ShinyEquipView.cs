/*
 * Shows one piece of loot in a slot that is used again for the next box. ReInitialize sets the
 * piece, and Dropped, which needs its grade, adds the beam when the box bursts open.
 */
using Vantrel.Battle.Loot;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.Common.EquipBox;

/// <summary>A piece of equipment that has come out of a box, in the beam of its grade.</summary>
public sealed partial class ShinyEquipView : ComponentView
{
    Image image = null!;
    Label nameText = null!;
    Button button = null!;
    SceneObject beamHolder = null!;
    Equip equip = null!;

    public void ReInitialize(Equip equip) => Reinitialize(() => this.equip = equip);

    public void Dropped()
    {
        // The beam of the previous box is released first, or beams would pile up in a slot that is
        // used again.
        Assets.ReleaseChildren(beamHolder);
        LootBeamUI.Create(equip.Grade, beamHolder).Object.LocalPosition = Vector2.Zero;
    }

    protected override void OnInitializeView()
    {
        image.Sprite = equip.GetSprite();
        nameText.Text = equip.LocalizeNameText();
        button.Image!.Sprite = equip.Grade.GetFrameSprite();
        // A press opens the details of the piece that the slot holds at that moment, since the
        // field is read on the press.
        button.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(equip, Object, ItemViewStyle.DetailLink)
        );
    }
}
