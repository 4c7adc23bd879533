using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// A subtree of a canvas that draws the same as in the frame before is recorded once and its commands are played in
/// its place afterwards, so that a still page costs the walk of its keys and not the drawing of every part. The same
/// commands reach the canvas as when the subtree is drawn, so every pixel is as it would be.
/// </summary>
partial class Painter
{
    /// <summary>The key of a subtree that draws nothing, being transparent or scrolled out of sight.</summary>
    const int UnseenKey = 0x2545F491;

    /// <summary>A moving subtree is left unchecked for at most 2 to this power frames: 16, a quarter of a second.</summary>
    const int LongestRestShift = 4;

    readonly SKPictureRecorder pictureRecorder = new();

    /// <summary>The objects' records that hold a picture, so that those no longer drawn can let theirs go.</summary>
    readonly List<KeptPicture> holdingPictures = [];

    long frame;
    SKRect deviceBounds;

    /// <summary>What every subtree's drawing in this frame depends on: the scale to pixels and the canvas's bounds.</summary>
    int paintingKey;
    bool isRecordingPicture;

    /// <summary>
    /// Works out, for the subtree and every object in it that has children, the key of what it draws in this frame and
    /// whether it changes by itself, as <see cref="PaintTree"/> will walk it: the same objects skipped, the same clips.
    /// </summary>
    (bool IsStill, int Key) Check(SceneObject target, in Inherited state, Box visible, bool isClipped)
    {
        if (state.Tint.A <= 0 || (isClipped && IsScrolledAway(target, state, visible)))
            return (true, UnseenKey);
        if (target.KeptPicture is { } resting && frame < resting.RestsUntil)
            return (false, 0);

        var hash = new HashCode();
        hash.Add(paintingKey);
        hash.Add(state);
        hash.Add(visible);
        hash.Add(isClipped);
        hash.Add(target.LaidOutBox);
        hash.Add(target.ClipsChildren);
        hash.Add(target.ClipRadius);
        var isStill = true;
        foreach (var component in target.ComponentList)
        {
            // A layer cache changes how its subtree is drawn from one frame to the next by itself.
            if (component is LayerCache { Enabled: true })
                isStill = false;
            else if (component is Renderer { Enabled: true } renderer)
            {
                hash.Add(renderer.GetType());
                hash.Add(renderer.OwnTint);
                hash.Add(renderer.DrawnBox);
                isStill &= renderer.AddVisualState(ref hash);
            }
        }

        if (target.ChildList.Count > 0 && IsMoving(target.KeptPicture ??= new KeptPicture(), hash.ToHashCode()))
            return (false, 0);

        var childVisible = target.ClipsChildren ? target.LaidOutBox.Transform(state.ToScreen) : visible;
        var hasChildren = false;
        foreach (var child in target.ChildList)
        {
            if (!child.IsPresent || child.Canvas is not null)
                continue;
            var (isChildStill, childKey) = Check(
                child,
                state.Enter(child),
                childVisible,
                isClipped || target.ClipsChildren
            );
            isStill &= isChildStill;
            hash.Add(childKey);
            hasChildren = true;
        }

        var key = hash.ToHashCode();
        if (hasChildren)
        {
            var kept = target.KeptPicture!;
            (kept.CheckedIn, kept.Key, kept.IsStill) = (frame, key, isStill);
        }
        return (isStill, key);
    }

    /// <summary>
    /// Whether the object itself moved or changed its look since the frame before, as a list being scrolled does in
    /// every frame: then everything under it changes too, and its subtree is left unchecked for a few frames, twice as
    /// many each time that it is found moving again, up to sixteen.
    /// </summary>
    bool IsMoving(KeptPicture kept, int ownKey)
    {
        var isComparable = kept.OwnCheckedIn == frame - 1;
        var hasMoved = isComparable && ownKey != kept.OwnKey;
        (kept.OwnKey, kept.OwnCheckedIn) = (ownKey, frame);
        if (!hasMoved)
        {
            if (isComparable)
                kept.Moves = 0;
            return false;
        }
        kept.Moves = Math.Min(kept.Moves + 1, LongestRestShift);
        kept.RestsUntil = frame + (1L << kept.Moves);
        return true;
    }

    /// <summary>
    /// Plays the subtree's kept picture while its key holds; records a new one once a key has held for a frame. False
    /// when the subtree is to be drawn as usual this time.
    /// </summary>
    bool TryPaintKept(SceneObject target, KeptPicture kept, in Inherited state, Box visible, bool isClipped)
    {
        kept.UsedIn = frame;
        if (kept.Picture is not null && kept.PictureKey == kept.Key)
        {
            PlayKept(kept.Picture);
            return true;
        }
        if (kept.LastKey != kept.Key)
        {
            kept.LastKey = kept.Key;
            return false;
        }

        var outer = canvas;
        canvas = pictureRecorder.BeginRecording(deviceBounds);
        isRecordingPicture = true;
        SKPicture picture;
        try
        {
            PaintTree(target, state, visible, isClipped);
        }
        finally
        {
            (canvas, isRecordingPicture) = (outer, false);
            picture = pictureRecorder.EndRecording();
        }

        if (kept.Picture is null)
            holdingPictures.Add(kept);
        kept.Drop();
        (kept.Picture, kept.PictureKey) = (picture, kept.Key);
        PlayKept(picture);
        return true;
    }

    /// <summary>The picture was recorded from a canvas without a matrix of its own, and sets every matrix itself.</summary>
    void PlayKept(SKPicture picture)
    {
        canvas.ResetMatrix();
        canvas.DrawPicture(picture);
    }

    /// <summary>Lets go of the pictures of subtrees that this frame did not draw from them.</summary>
    void DropUnusedPictures()
    {
        for (var i = holdingPictures.Count - 1; i >= 0; i--)
        {
            if (holdingPictures[i].UsedIn == frame)
                continue;
            holdingPictures[i].Drop();
            holdingPictures.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var kept in holdingPictures)
            kept.Drop();
        holdingPictures.Clear();
        pictureRecorder.Dispose();
    }
}
