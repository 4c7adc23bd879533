using Vantrel.Event;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Battle.EntityViews;

/// <summary>Draws one entity of a battle. It reads the entity in every frame, and never changes it.</summary>
public abstract class EntityView : ComponentView
{
    public const string BodyName = "Body";

    /// <summary>Carries every visible part, with its offset, facing and scale.</summary>
    public SceneObject BodyTransform { get; private set; } = null!;

    /// <summary>What the body covers, in world units about the entity's position.</summary>
    public RectF BodyRenderRect { get; protected set; }

    public Entity Entity { get; private set; } = null!;

    /// <summary>The size at which the figure is drawn, before the entity's own scale; a hero's is about 1.</summary>
    public virtual float Stature => 1;

    protected General General => Entity.General;

    protected EventPublisher Events => Entity.BattleController.EventPublisher;

    /// <summary>The template of the entity's resource code decides the class of the view.</summary>
    public static EntityView CreateEntityView(Entity entity, SceneObject parent) =>
        CreateView<EntityView>(
            TemplatePath.Entity,
            entity.EntityBase.ResourceCode,
            parent,
            view => view.Entity = entity
        );

    protected override void OnCreateView()
    {
        if (Object.FindChild(BodyName) is { } body)
            BodyTransform = body;
        else
            CoreDebug.LogError($"[{Object.Name}] Please put a Body Transform");
    }

    protected override void OnFrame()
    {
        if (IsInitialized)
            OnUpdateView();
    }
}
