/*
 * Shows a popup next to a trait's item and reports the player's choice to whoever opened it.
 * Create stores the trait and the action and picks the visible button, OnInitializeView writes the
 * texts, and either button ends in Confirm. The view changes no trait itself: that is the task of
 * the action it was given.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Explains a trait, and offers to put it on or take it off.</summary>
public sealed partial class TraitDeckItemDetailView : ComponentView, IEscapable
{
    SceneObject iconContainer = null!;
    Label titleText = null!;
    Label infoText = null!;
    Label descriptionText = null!;
    Switcher switcher = null!;
    Button mountButton = null!;
    Button dismountButton = null!;
    Trait trait = null!;
    Action? confirmAction;

    public static TraitDeckItemDetailView Create(
        SceneObject parent,
        SceneObject itemViewTransform,
        Trait trait,
        bool isCanEquip,
        Action? confirmAction
    )
    {
        // The callback sets the switcher, which Layout creates, so the template must be built
        // before it runs.
        var popup = CreateView<TraitDeckItemDetailView>(
            TemplatePath.UI,
            parent,
            view => (view.trait, view.confirmAction, view.switcher.IsOn) = (trait, confirmAction, isCanEquip)
        );
        popup.Object.AlignAvoidOverlap(itemViewTransform, 1);
        return popup;
    }

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        // One handler serves both buttons, as just one of them shows; the caller knows from
        // isCanEquip which one it was.
        mountButton.Clicked.SetListener(Confirm);
        dismountButton.Clicked.SetListener(Confirm);
    }

    protected override void OnInitializeView()
    {
        var record = trait.TraitBase;
        ItemViewFactory.Replace(trait, iconContainer, ItemViewStyle.None);
        titleText.Text = Local.Localize(record.Title);
        descriptionText.Text = Local.Localize(record.Description);
        // The sign picks the wording and the number is shown without it: -2 reads as 2 points
        // spent, 3 as 3 points gained. Zero has its own text, without a number or colour.
        infoText.Text = record.Point switch
        {
            < 0 => Local.Format("기질 포인트 {0} 소모", -record.Point).AddColorTag(trait.GetColor()),
            > 0 => Local.Format("기질 포인트 {0} 획득", record.Point).AddColorTag(trait.GetColor()),
            _ => Local.Format("기질 포인트 변화 없음"),
        };
    }

    void Confirm()
    {
        confirmAction?.Invoke();
        Escape();
    }
}
