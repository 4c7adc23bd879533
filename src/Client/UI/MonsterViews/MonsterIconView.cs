/*
 * Shows a monster's square portrait and opens MonsterPanel when it is tapped. Create binds the
 * spawner and preparer, which initialization uses for the sprite and a tap passes on to the panel.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MonsterViews;

/// <summary>A monster's portrait. A tap opens the monster.</summary>
public sealed class MonsterIconView : ComponentView
{
    Button detailButton = null!;
    Image spawnerImage = null!;
    MonsterSpawner spawner = null!;
    CombatPreparer combatPreparer = null!;

    public static MonsterIconView Create(SceneObject parent, MonsterSpawner spawner, CombatPreparer combatPreparer) =>
        CreateView<MonsterIconView>(
            TemplatePath.UI,
            parent,
            view => (view.spawner, view.combatPreparer) = (spawner, combatPreparer)
        );

    /// <summary>
    /// Needs the spawner bound by Create, since its BaseCode names the sprite in the atlas.
    /// </summary>
    protected override void OnInitializeView()
    {
        spawnerImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, spawner.BaseCode);
        detailButton.Clicked.SetListener(() =>
            MonsterPanel.Push(UICanvas.Instance.DefaultStacker.Transform, spawner, combatPreparer)
        );
    }

    /// <summary>
    /// One portrait serves as both image and button: the image is taken first, then the portrait is
    /// made pressable.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterIconView view) =>
        Kit.Portrait().Into(out view.spawnerImage).Pressable().Into(out view.detailButton);
}
