using Vantrel.Engine.Drawing;

namespace Vantrel.Framework.Resources;

/// <summary>A few sprites that are looked up by their exact names.</summary>
public sealed class SpriteBundle(params IEnumerable<Sprite> sprites)
{
    Dictionary<string, Sprite>? spritesByNames;

    public Sprite? GetSprite(string name)
    {
        spritesByNames ??= sprites.ToDictionary(sprite => sprite.Name);
        if (!spritesByNames.TryGetValue(name, out var found))
            CoreDebug.LogWarning("[SpriteBundle] Not Found Sprite Name: " + name);
        return found;
    }
}
