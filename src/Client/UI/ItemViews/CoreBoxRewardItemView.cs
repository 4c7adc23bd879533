using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ItemViews;

/// <summary>One prize of a core box, which shakes into view after its turn has come and then lights up.</summary>
public sealed partial class CoreBoxRewardItemView : ComponentView, IAnimationEventListener
{
    const string Reveal = "Reveal";
    const string Revealed = "Revealed";

    SceneObject itemContainer = null!;
    SceneObject glow = null!;
    StateAnimator animator = null!;
    IItem item = null!;
    float delay;

    public static CoreBoxRewardItemView Create(SceneObject parent, IItem item, float delay) =>
        CreateView<CoreBoxRewardItemView>(TemplatePath.UI, parent, view => (view.item, view.delay) = (item, delay));

    public void OnAnimationEvent(string message)
    {
        if (message != Revealed)
            return;
        glow.SetActive(true);
        Object.Opacity = 1;
    }

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(itemContainer);
        // A core that came out of a box is shown as the document holds it, with what its entry knows.
        if (item is Core core && Client.Game.ItemInfos.GetValueOrDefault(core.Id)?.Item is { } held)
            item = held;
        ItemViewFactory.Create(item, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        Object.Opacity = 0;
        glow.SetActive(false);
        this.RunAfter(delay, () => animator.SetTrigger(Reveal));
    }
}
