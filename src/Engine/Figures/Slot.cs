namespace Vantrel.Engine.Figures;

/// <summary>A place on a bone where a skin may hang a piece. Slots are drawn in the order of their rig.</summary>
public sealed record Slot(string Name, string Bone, FigureLayers Layer = FigureLayers.Body);
