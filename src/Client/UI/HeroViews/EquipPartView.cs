/*
 * Shows what a hero wears in one equipment part and opens a panel or the details on a press.
 * Initialising sets the default icon and looks the piece up, by its mounted id when there is a
 * HeroInfo and otherwise among the spawner's equipment. Updating draws that stored piece.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.HeroViews;

/// <summary>The cell of one equipment part of a hero.</summary>
public sealed partial class EquipPartView : HeroPartView
{
    EquipItemView equipItemView = null!;
    Image defaultImage = null!;
    SceneObject requiredImage = null!;
    Button button = null!;

    public EquipPart EquipPart { get; private init; }

    public Equip? Equip { get; private set; }

    protected override void OnCreateView() => button.Clicked.SetListener(Open);

    protected override void OnInitializeView()
    {
        defaultImage.Sprite = Hero.GetEquipType(EquipPart).GetSprite();
        // Asks for the mounted id, so a piece that AllowsUseItem refuses is still shown and can
        // carry the warning.
        Equip = Hero.Info is { } info
            ? Client.Game.GetItem(info.GetMountedEquipId(EquipPart)) as Equip
            : HeroSpawner?.Equips.FirstOrDefault(equip => equip.EquipBase.Part == EquipPart);
    }

    protected override void OnUpdateView()
    {
        equipItemView.SetActive(Equip is not null);
        // The warning appears only in battle and needs a HeroInfo. It is set before the return
        // below, so that it also goes out when the part is empty.
        requiredImage.SetActive(
            Equip is not null && Hero.Info is { } info && info.IsInBattle() && !info.AllowsUseItem(Equip, Client.Game)
        );
        if (Equip is null)
            return;
        equipItemView.ReplaceItem(Equip, IconStyle);
        equipItemView.UpdatePresetCount(Hero.Info);
    }

    /// <summary>
    /// Without a HeroInfo the piece can only have come from the spawner, which is why HeroSpawner
    /// is taken as present in the last branch.
    /// </summary>
    void Open()
    {
        if (Hero.Info is { } info)
            HeroMountingEquipPanel.Push(UICanvas.Instance.DefaultStacker.Transform, info, EquipPart);
        else if (Equip is not null)
            ShowDetail(Equip, detail => (detail as EquipItemDetailView)?.SetUsingEquip(HeroSpawner!.Equips));
    }
}
