using SkiaSharp;

namespace Vantrel.Engine.Figures;

/// <summary>A joint of a rig. It moves, turns and scales what hangs on it about <paramref name="Pivot"/>.</summary>
/// <param name="Parent">The name of an earlier bone, or null for a root.</param>
/// <param name="Pivot">In figure space, like the pieces: at rest a bone changes nothing.</param>
/// <param name="RestAlpha">0 for a bone whose pieces show only while an animation raises its alpha.</param>
public sealed record Bone(string Name, string? Parent = null, SKPoint Pivot = default, float RestAlpha = 1);
