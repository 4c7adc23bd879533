/*
 * Shows one reward icon in one of two looks, chosen by isAddReward. Create stores the flag and the
 * item through its callback, and OnInitializeView then turns the switcher, builds the icon in the
 * matching container and sets the width. Icon searches that same container, so it follows the look
 * in use.
 */
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Common;
using Vantrel.UI.ItemViews;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>One reward of the result panel: a wave's reward, or the wider look of the challengers' kill reward.</summary>
public sealed partial class BattleResultItemView : ComponentView
{
    const float Side = 150;
    const float WideSide = 223;

    Switcher switcher = null!;
    ShadowText shadowText = null!;
    SceneObject addItemContainer = null!;
    SceneObject itemContainer = null!;
    IItem item = null!;
    bool isAddReward;

    public IItem Item => item;
    public bool IsAddReward => isAddReward;
    public DefenseItemView? Icon => (isAddReward ? addItemContainer : itemContainer).Find<DefenseItemView>();

    public static BattleResultItemView Create(SceneObject parent, bool isAddReward, IItem item) =>
        CreateView<BattleResultItemView>(
            TemplatePath.UI,
            parent,
            view => (view.isAddReward, view.item) = (isAddReward, item)
        );

    protected override void OnCreateView() => shadowText.Text = Local.Format("처치 보상");

    protected override void OnInitializeView()
    {
        // Both containers are emptied first, so initialising again leaves no second icon, even if
        // the look has changed. ToList takes a copy because releasing a child can change the list
        // being walked.
        foreach (var container in new[] { addItemContainer, itemContainer })
        foreach (var child in container.Children.ToList())
            Assets.ReleaseInstance(child);
        switcher.IsOn = isAddReward;
        DefenseItemView.Create(
            item,
            isAddReward ? addItemContainer : itemContainer,
            ItemViewStyle.Simple | ItemViewStyle.DetailLink
        );
        // Layout starts the view at the plain size, so the wide look needs its 223 set here for
        // the row around it to make room.
        Object.Size = new Vector2(isAddReward ? WideSide : Side, Side);
    }
}
