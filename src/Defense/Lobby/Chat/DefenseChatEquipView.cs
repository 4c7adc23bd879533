using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ChatViews;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Chat;

/// <summary>
/// The card of a piece of equipment or a core shown in the defense lobby's chat: its picture in the frame and glow of its
/// grade, its name and its grade's line.
/// </summary>
public sealed partial class DefenseChatEquipView : ComponentView, IChatItemCard
{
    Label equipNameText = null!;
    Label equipGradeText = null!;
    Image equipEffectImage = null!;
    Image equipViewImage = null!;
    Image equipImage = null!;
    Sprite[] equipViewSprites = [];
    Sprite[] equipEffectSprites = [];
    Equip? equip;

    public string NameShown => equipNameText.Text;
    public string GradeShown => equipGradeText.Text;
    public Sprite? FrameShown => equipViewImage.Sprite;
    public float GlowAlpha => equipEffectImage.Color.A;

    public void ReInitialize(Equip equip)
    {
        this.equip = equip;
        var color = equip.GetDisplayColor();
        equipNameText.Text = Local.Localize(equip.EquipBase.Name);
        equipGradeText.Text = $"{equip.Grade.LocalizeColorText()} {Local.Localize(equip.EquipBase.LineName)}";
        Look(equip.Grade, equip.Grade is >= EquipGrade.Uncommon and <= EquipGrade.Set, color);
        equipImage.Sprite = equip.GetSprite();
    }

    public void ReInitialize(Core core)
    {
        var color = core.Grade.GetDisplayColor();
        equipNameText.Text = Local.Localize(core.CoreBase.Name);
        var synergy = DataBase.Instance.SynergyBases.GetValueOrDefault(core.CoreBase.SynergyType);
        var title = synergy is null ? "" : Local.Localize(synergy.Title);
        equipGradeText.Text = Local.Format("{0} 시너지 전용", title).AddColorTag(color);
        Look(core.Grade, core.Grade is >= EquipGrade.Uncommon and <= EquipGrade.Legendary, color);
        equipImage.Sprite = core.GetSprite();
    }

    // The graded frames and glows stand at 1 for Uncommon and on; the base look at 0 serves every other grade.
    void Look(EquipGrade grade, bool hasOwnLook, Color color)
    {
        var index = hasOwnLook ? grade - EquipGrade.Common : 0;
        (equipNameText.Color, equipGradeText.Color) = (color, color);
        equipViewImage.Sprite = equipViewSprites[index];
        equipEffectImage.Sprite = equipEffectSprites[index];
        equipEffectImage.Color = color.WithAlpha(grade == EquipGrade.Common ? 0 : 1);
    }
}
