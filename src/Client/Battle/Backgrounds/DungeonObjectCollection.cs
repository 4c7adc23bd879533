namespace Vantrel.Battle.Backgrounds;

/// <summary>One way to furnish a stretch of dungeon wall: a centrepiece and what may go with it.</summary>
public sealed class DungeonObjectCollection(ScenePiece subjectObject)
{
    /// <summary>Shown only when the wall is dressed a second time.</summary>
    public SpriteBinder[] OnceActiveObjects { get; init; } = [];
    public SpriteBinder[] RandomObjects { get; init; } = [];
    public SpriteBinder[] TogetherRenderObjects { get; init; } = [];

    public void RenderObjects()
    {
        subjectObject.IsShown = true;
        Array.ForEach(RandomObjects, RandomRender);
        Array.ForEach(TogetherRenderObjects, group => group.ShowAll());
    }

    public void HideObjects()
    {
        subjectObject.IsShown = false;
        foreach (var group in OnceActiveObjects.Concat(RandomObjects).Concat(TogetherRenderObjects))
            group.HideAll();
    }

    public void OnceMoreRenderObject()
    {
        Array.ForEach(OnceActiveObjects, group => group.ShowAll());
        if (OnceActiveObjects.Length > 0)
            RandomRender(VisualRandom.Pick(OnceActiveObjects));
    }

    static void RandomRender(SpriteBinder group) =>
        VisualRandom.Pick(group.TargetRenderers).IsShown = VisualRandom.Value > 0.5f;
}
