using SkiaSharp;

namespace Vantrel.Engine.Figures;

/// <summary>One animated instance of a rig. It measures and draws itself in figure space, on any canvas.</summary>
public sealed partial class Figure
{
    readonly SKMatrix[] matrices;
    readonly float[] alphas;
    readonly Piece?[] pieces;

    public Figure(Rig rig)
    {
        Rig = rig;
        Player = new MotionPlayer(rig);
        matrices = new SKMatrix[rig.Bones.Count];
        alphas = new float[rig.Bones.Count];
        pieces = new Piece?[rig.Slots.Count];
        Skin = rig.Skins[0];
        Wear(Skin);
    }

    public Rig Rig { get; }
    public MotionPlayer Player { get; }
    public FigureSkin Skin { get; private set; }

    /// <summary>1 as drawn, -1 mirrored.</summary>
    public float ScaleX { get; set; } = 1;

    public void SetSkin(string name)
    {
        if (!TrySetSkin(name))
            throw new ArgumentException($"[Figure] {Rig.Name} has no skin '{name}'", nameof(name));
    }

    /// <summary>Keeps the present skin and answers false when the rig has none of that name.</summary>
    public bool TrySetSkin(string name)
    {
        if (Rig.FindSkin(name) is not { } skin)
            return false;

        Wear(skin);
        return true;
    }

    /// <summary>What the visible pieces of some layers cover in the present pose.</summary>
    public SKRect GetBounds(FigureLayers layers = FigureLayers.Body)
    {
        PlaceBones();
        var bounds = SKRect.Empty;
        for (var slot = 0; slot < pieces.Length; slot++)
        {
            if (GetVisiblePiece(slot, layers) is not { } piece)
                continue;

            var area = matrices[Rig.SlotBones[slot]].MapRect(piece.Bounds);
            bounds = bounds.IsEmpty ? area : SKRect.Union(bounds, area);
        }

        return bounds;
    }

    /// <summary>Where a bone's pivot is in the present pose.</summary>
    public SKPoint GetBonePosition(string bone)
    {
        PlaceBones();
        var index = Rig.GetBoneIndex(bone);
        return matrices[index].MapPoint(Rig.Bones[index].Pivot);
    }

    void Wear(FigureSkin skin)
    {
        Skin = skin;
        for (var slot = 0; slot < pieces.Length; slot++)
            pieces[slot] = skin.Pieces.GetValueOrDefault(Rig.Slots[slot].Name);
    }

    Piece? GetVisiblePiece(int slot, FigureLayers layers) =>
        (Rig.SlotLayers[slot] & layers) != 0 && alphas[Rig.SlotBones[slot]] > 0 ? pieces[slot] : null;

    void PlaceBones()
    {
        var facing = SKMatrix.CreateScale(ScaleX, 1);
        for (var bone = 0; bone < matrices.Length; bone++)
        {
            var parent = Rig.ParentIndices[bone];
            matrices[bone] = Multiply(parent < 0 ? facing : matrices[parent], Player.Pose.GetLocalMatrix(bone));
            alphas[bone] = (parent < 0 ? 1 : alphas[parent]) * Math.Clamp(Player.Pose[bone, BoneChannel.Alpha], 0, 1);
        }
    }

    // SKMatrix.Concat would cross into native code for each bone of each figure in each frame.
    static SKMatrix Multiply(in SKMatrix outer, in SKMatrix inner) =>
        new(
            outer.ScaleX * inner.ScaleX + outer.SkewX * inner.SkewY,
            outer.ScaleX * inner.SkewX + outer.SkewX * inner.ScaleY,
            outer.ScaleX * inner.TransX + outer.SkewX * inner.TransY + outer.TransX,
            outer.SkewY * inner.ScaleX + outer.ScaleY * inner.SkewY,
            outer.SkewY * inner.SkewX + outer.ScaleY * inner.ScaleY,
            outer.SkewY * inner.TransX + outer.ScaleY * inner.TransY + outer.TransY,
            0,
            0,
            1
        );
}
