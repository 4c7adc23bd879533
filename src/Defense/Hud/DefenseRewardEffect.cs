using Vantrel.Engine.Particles;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A burst that sends reward icons flying to the currency bar; it leaves 3 s of real time later.</summary>
public sealed partial class DefenseRewardEffect : ComponentView
{
    const int MostIconsOfOneItem = 10;
    const float Seconds = 3;

    List<IItem>? items;
    IItem? singleItem;
    ParticleEmitter[] particleSystems = [];

    public static DefenseRewardEffect Create(List<IItem> items, SceneObject parent, Vector2 position) =>
        CreateView<DefenseRewardEffect>(
            TemplatePath.UI,
            parent,
            view => (view.items, view.Object.WorldPosition) = (items, position)
        );

    public static DefenseRewardEffect CreateSingle(IItem item, SceneObject parent, Vector2 position) =>
        CreateView<DefenseRewardEffect>(
            TemplatePath.UI,
            parent,
            view => (view.singleItem, view.Object.WorldPosition) = (item, position)
        );

    /// <summary>How many icons an item sends: one for each of a stack, up to ten; none for an empty stack.</summary>
    public static int IconsOf(IItem item) =>
        item is IStackableItem stack ? (int)Math.Clamp(stack.Count, 0, MostIconsOfOneItem) : 1;

    protected override void OnCreateView() =>
        particleSystems = [.. Object.FindAll<ParticleEmitter>(includeInactive: true)];

    protected override void OnInitializeView()
    {
        CreateItemAnimationInstance();
        StartRoutine(Leaving());
    }

    void CreateItemAnimationInstance()
    {
        if (DefenseUICanvas.Instance is not { } canvas)
            return;
        IEnumerable<IItem> flying = singleItem is not null
            ? [singleItem]
            : items?.SelectMany(item => Enumerable.Repeat(item, IconsOf(item))) ?? [];
        foreach (var item in flying)
            ItemAnimation.Create(item, canvas.PopupOverlayTransform, Object.WorldPosition, canvas);
        foreach (var particles in particleSystems)
            particles.Play();
    }

    IEnumerable<Wait> Leaving()
    {
        yield return Wait.Seconds(Seconds);
        Assets.ReleaseInstance(Object);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseRewardEffect view) =>
        Ui.Area(ParticleEmitter.StarBurst(Theme.Gold, count: 24, reach: 3).ToObject()).Untouchable();
}

/// <summary>Turns its object round and round on the match's clock: a decoration.</summary>
public sealed class RotationUI : Component
{
    float elapsedTime;

    /// <summary>Turns a second.</summary>
    public float Speed { get; set; } = 0.25f;

    protected override void OnFrame()
    {
        elapsedTime += Time.Delta;
        Object.Rotation = elapsedTime * 360 * Speed;
    }
}
