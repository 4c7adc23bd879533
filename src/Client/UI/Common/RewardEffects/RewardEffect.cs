using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;

namespace Vantrel.UI.Common.RewardEffects;

/// <summary>The burst of a reward: sparks where it was granted, and icons that fly to where the items are kept.</summary>
public sealed partial class RewardEffect : ComponentView
{
    const int MaxIconsPerItem = 10;
    const float LifeSeconds = 3;

    IItem[] icons = [];

    /// <param name="position">In the world.</param>
    public static RewardEffect Create(IEnumerable<IItem>? items, SceneObject parent, Vector2 position) =>
        CreateBurst([.. (items ?? []).SelectMany(item => Enumerable.Repeat(item, CountIcons(item)))], parent, position);

    /// <summary>One icon, however many the item counts.</summary>
    public static RewardEffect CreateSingle(IItem? item, SceneObject parent, Vector2 position) =>
        CreateBurst(item is null ? [] : [item], parent, position);

    protected override void OnInitializeView()
    {
        var canvas = UICanvas.Instance;
        foreach (var item in icons)
            ItemAnimation.Create(item, canvas.OverlayPanel, Object.WorldPosition, canvas);
        this.RunAfter(LifeSeconds, () => Assets.ReleaseInstance(this));
    }

    static int CountIcons(IItem item) =>
        item is IStackableItem stack ? (int)Math.Clamp(stack.Count, 0, MaxIconsPerItem) : 1;

    static RewardEffect CreateBurst(IItem[] icons, SceneObject parent, Vector2 position) =>
        CreateView<RewardEffect>(
            TemplatePath.UI,
            parent,
            view => (view.icons, view.Object.WorldPosition) = (icons, position)
        );
}
