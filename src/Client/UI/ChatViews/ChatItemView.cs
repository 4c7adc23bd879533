using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ChatViews;

/// <summary>A piece of equipment or a core that a player shows in the chat. A tap on its icon opens its detail.</summary>
public sealed partial class ChatItemView : ComponentView, IChatItemCard
{
    Image frameImage = null!;
    Image glowImage = null!;
    Image iconImage = null!;
    Button detailButton = null!;
    Label nameText = null!;
    Label gradeText = null!;
    IItem? item;

    static IReadOnlyList<Sprite?>? frameSprites;
    static IReadOnlyList<Sprite>? glowSprites;

    /// <summary>The frames by grade, from the plainest.</summary>
    internal static IReadOnlyList<Sprite?> FrameSprites =>
        frameSprites ??= [.. LinkGrades.Select(grade => grade.GetFrameSprite())];

    /// <summary>The glows by grade, from the plainest, which is never seen.</summary>
    internal static IReadOnlyList<Sprite> GlowSprites =>
        glowSprites ??= [.. LinkGrades.Select(grade => Styling.Skins.GlowOf(grade.GetDisplayColor()))];

    static IEnumerable<EquipGrade> LinkGrades =>
        Enum.GetValues<EquipGrade>().Where(grade => grade >= EquipGrade.Common);

    // It stands inside each chat line's template, which fills it by its own calls and never initialises it.
    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        detailButton.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(item, detailButton.Object, ItemViewStyle.Simple)
        );
    }

    public void ReInitialize(Equip equip)
    {
        var color = equip.GetDisplayColor();
        var index = equip.Grade is >= EquipGrade.Uncommon and <= EquipGrade.Set ? (int)equip.Grade - 1 : 0;
        // The card names the item as its detail does, so that the two read alike.
        Show(equip, equip.LocalizeNameText(), color, equip.Grade, index, equip.GetSprite());
        gradeText.Text = Local.Format(
            "EquipGrade{0}Type{1}",
            equip.Grade.LocalizeColorText(),
            EquipHelper.LocalizeText(equip.EquipBase.Type)
        );
        gradeText.Color = color;
    }

    public void ReInitialize(Core core)
    {
        var color = core.Grade.GetDisplayColor();
        var index = core.Grade is >= EquipGrade.Uncommon and <= EquipGrade.Legendary ? (int)core.Grade - 1 : 0;
        Show(core, Local.Localize(core.CoreBase.Name), color, core.Grade, index, core.GetSprite());
        var synergy = DataBase.Instance.SynergyBases.GetValueOrDefault(core.CoreBase.SynergyType);
        var title = synergy is null ? "" : Local.Localize(synergy.Title);
        gradeText.Text = RichText.Escape(Local.Format("{0} 시너지 전용", title)).AddColorTag(color);
    }

    void Show(IItem shown, string name, Color color, EquipGrade grade, int index, Sprite? icon)
    {
        item = shown;
        (nameText.Text, nameText.Color) = (name, color);
        frameImage.Sprite = FrameSprites[index];
        glowImage.Sprite = GlowSprites[index];
        glowImage.Color = grade == EquipGrade.Common ? Color.Clear : Color.White;
        iconImage.Sprite = icon;
    }
}
