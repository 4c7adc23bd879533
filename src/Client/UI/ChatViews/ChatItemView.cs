using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.ChatViews;

/// <summary>A piece of equipment or a core that a player shows in the chat. A tap on its icon opens its detail.</summary>
public sealed partial class ChatItemView : ComponentView, IChatItemCard
{
    const ItemViewStyle IconStyle = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    SceneObject iconHolder = null!;
    Label nameText = null!;
    Label gradeText = null!;

    public void ReInitialize(Equip equip)
    {
        var color = equip.GetDisplayColor();
        Show(equip, Local.Localize(equip.EquipBase.Name), color);
        gradeText.Text =
            $"{equip.Grade.LocalizeColorText()} {RichText.Escape(Local.Localize(equip.EquipBase.LineName))}";
        gradeText.Color = color;
    }

    public void ReInitialize(Core core)
    {
        var color = core.Grade.GetDisplayColor();
        Show(core, Local.Localize(core.CoreBase.Name), color);
        var synergy = DataBase.Instance.SynergyBases.GetValueOrDefault(core.CoreBase.SynergyType);
        var title = synergy is null ? "" : Local.Localize(synergy.Title);
        gradeText.Text = RichText.Escape(Local.Format("{0} 시너지 전용", title)).AddColorTag(color);
    }

    void Show(IItem item, string name, Engine.Drawing.Color color)
    {
        ItemViewFactory.Replace(item, iconHolder, IconStyle);
        (nameText.Text, nameText.Color) = (name, color);
    }
}
