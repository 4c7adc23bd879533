using SkiaSharp;

namespace Vantrel.Engine.Figures;

/// <summary>
/// What all figures of a kind share: bones, slots, skins and motions. Figure space is that of the drawings: canvas
/// units with y down and the origin on the ground.
/// </summary>
public sealed class Rig
{
    public const string DefaultSkin = "default";

    readonly Dictionary<string, int> boneIndices = [];
    readonly Dictionary<Motion, int[]> curveBones = new(ReferenceEqualityComparer.Instance);
    readonly Lazy<SKRect> bounds;
    readonly Lazy<SKRect> boundsWithFloor;

    /// <param name="bones">Parents before their children.</param>
    /// <param name="slots">From back to front.</param>
    /// <param name="skins">At least one; a new figure wears the first.</param>
    public Rig(
        string name,
        IEnumerable<Bone> bones,
        IEnumerable<Slot> slots,
        IEnumerable<FigureSkin> skins,
        IEnumerable<Motion> motions
    )
    {
        Name = name;
        Bones = [.. bones];
        Slots = [.. slots];
        Skins = [.. skins];
        Motions = [.. motions];
        ParentIndices = new int[Bones.Count];
        foreach (var (index, bone) in Bones.Index())
        {
            ParentIndices[index] = bone.Parent is null ? -1 : GetBoneIndex(bone.Parent);
            boneIndices.Add(bone.Name, index);
        }

        RestValues = Pose.RestValuesOf(Bones);
        SlotBones = [.. Slots.Select(slot => GetBoneIndex(slot.Bone))];
        SlotLayers = [.. Slots.Select(slot => slot.Layer)];
        foreach (var motion in Motions)
            curveBones[motion] = [.. motion.Curves.Select(curve => GetBoneIndex(curve.Bone))];
        bounds = new(() => new Figure(this).GetBounds());
        boundsWithFloor = new(() => new Figure(this).GetBounds(FigureLayers.All));
    }

    public string Name { get; }
    public IReadOnlyList<Bone> Bones { get; }
    public IReadOnlyList<Slot> Slots { get; }
    public IReadOnlyList<FigureSkin> Skins { get; }
    public IReadOnlyList<Motion> Motions { get; }

    /// <summary>What the body covers at rest in the first skin.</summary>
    public SKRect Bounds => bounds.Value;

    public float Height => Bounds.Height;

    internal SKRect BoundsWithFloor => boundsWithFloor.Value;
    internal int[] ParentIndices { get; }
    internal int[] SlotBones { get; }

    /// <summary>Each slot's layer, which a figure's drawing asks of every slot in every frame.</summary>
    internal FigureLayers[] SlotLayers { get; }

    /// <summary>The rest pose, which every frame's pose starts from.</summary>
    internal float[] RestValues { get; }

    public FigureSkin? FindSkin(string name) => Skins.FirstOrDefault(skin => skin.Name == name);

    /// <summary>A plain loop: motions are looked up whenever one starts, and a lookup should make no garbage.</summary>
    public Motion? FindMotion(string name)
    {
        for (var i = 0; i < Motions.Count; i++)
        {
            if (Motions[i].Name == name)
                return Motions[i];
        }
        return null;
    }

    public Motion GetMotion(string name) =>
        FindMotion(name) ?? throw new ArgumentException($"[Rig] {Name} has no motion '{name}'", nameof(name));

    internal int GetBoneIndex(string name) =>
        boneIndices.TryGetValue(name, out var index)
            ? index
            : throw new ArgumentException($"[Rig] {Name} has no bone '{name}'", nameof(name));

    internal void Apply(Motion motion, float at, Pose pose)
    {
        var bones = curveBones[motion];
        for (var i = 0; i < bones.Length; i++)
            pose[bones[i], motion.Curves[i].BoneChannel] = motion.Curves[i].Sample(at);
    }
}
