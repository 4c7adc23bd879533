using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// What the painter knows of an object that has children: the key of what its subtree drew in the frame being
/// painted, and the recorded commands of a frame in which it drew the same, which are played in place of the walk.
/// </summary>
sealed class KeptPicture
{
    /// <summary>The frame whose check set <see cref="Key"/> and <see cref="IsStill"/>; they mean nothing in another.</summary>
    public long CheckedIn { get; set; }

    /// <summary>Everything that the subtree's drawing depends on, as one number.</summary>
    public int Key { get; set; }

    /// <summary>Whether nothing in the subtree changes by itself, so that a kept picture can stand for it.</summary>
    public bool IsStill { get; set; }

    /// <summary>The key of the last frame that painted the subtree, so that a picture is only kept once it repeats.</summary>
    public int LastKey { get; set; }

    public SKPicture? Picture { get; set; }
    public int PictureKey { get; set; }

    /// <summary>The last frame that asked for the picture; one that is not asked for is let go.</summary>
    public long UsedIn { get; set; }

    /// <summary>The key of the object's own place and look, without its children, and the frame that found it.</summary>
    public int OwnKey { get; set; }

    public long OwnCheckedIn { get; set; } = long.MinValue;

    /// <summary>How many times running the object was found moved since the check before.</summary>
    public int Moves { get; set; }

    /// <summary>The first frame in which a moving subtree is checked again.</summary>
    public long RestsUntil { get; set; }

    public void Drop()
    {
        Picture?.Dispose();
        Picture = null;
    }
}
