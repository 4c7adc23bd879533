using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.Backgrounds;

/// <summary>A group of pieces, with the sprites that they may be given.</summary>
public sealed class SpriteBinder(params ScenePiece[] targetRenderers)
{
    public ScenePiece[] TargetRenderers { get; } = targetRenderers;
    public Sprite[] SpawnSprites { get; init; } = [];
    public Sprite[] SpawnBrokenSprites { get; init; } = [];

    public ScenePiece this[Index index] => TargetRenderers[index];

    public void ShowAll(bool isShown = true)
    {
        foreach (var piece in TargetRenderers)
            piece.IsShown = isShown;
    }

    public void HideAll() => ShowAll(false);

    /// <summary>Shows one piece picked at random, hides the others and returns its index.</summary>
    public int ShowOne()
    {
        HideAll();
        var index = VisualRandom.Range(0, TargetRenderers.Length);
        TargetRenderers[index].IsShown = true;
        return index;
    }

    /// <summary>A whole or a broken sprite, with even odds.</summary>
    public Sprite PickSprite() =>
        VisualRandom.Pick(
            SpawnBrokenSprites.Length > 0 && VisualRandom.Value < 0.5f ? SpawnBrokenSprites : SpawnSprites
        );
}
