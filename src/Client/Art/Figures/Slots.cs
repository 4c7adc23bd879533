using Vantrel.Engine.Figures;

namespace Vantrel.Art.Figures;

/// <summary>The slots that the pieces of the figure sheets fill.</summary>
static class Slots
{
    public const string Shadow = "shadow";
    public const string Body = "body";
    public const string Head = "head";
    public const string Hat = "hat";

    /// <summary>Its shapes are drawn upright about the grip, and are moved into the hand.</summary>
    public const string Weapon = "weapon";

    /// <summary>Its shapes are drawn about the grip, and are moved into the other hand.</summary>
    public const string Shield = "shield";

    /// <summary>From back to front.</summary>
    public static readonly Slot[] All =
    [
        new(Shadow, Bones.Ground, FigureLayers.Floor),
        new("aura", Bones.Body),
        new("farwing", Bones.FarWing),
        new("wing", Bones.Wing),
        new("tail", Bones.Tail),
        new("cape", Bones.Cape),
        new("nape", Bones.Head),
        new("farfoot", Bones.FarFoot),
        new("foot", Bones.Foot),
        new(Body, Bones.Body),
        new("base", Bones.Ground),
        new("jaw", Bones.Jaw),
        new(Head, Bones.Head),
        new("eyes", Bones.Eyes),
        new(Hat, Bones.Head),
        new(Weapon, Bones.Hand),
        new("hand", Bones.Hand),
        new("offhand", Bones.OffHand),
        new(Shield, Bones.OffHand),
        new("trail", Bones.Streak, FigureLayers.Overlay),
    ];

    public static string GetBone(string slot) =>
        Array.Find(All, known => known.Name == slot)?.Bone
        ?? throw new KeyNotFoundException($"[Slots] No slot '{slot}'");
}
