/*
 * Names the bones that motions move and defines how they hang together. The names are constants
 * because code such as Blow.ToMotion matches them in patterns, which accept nothing but constants.
 */
using Vantrel.Engine.Figures;

namespace Vantrel.Art.Figures;

/// <summary>The one skeleton of all figures. The pivots are a biped's; a piece of another build brings its own.</summary>
public static class Bones
{
    public const string Ground = "ground";
    public const string Root = "root";
    public const string Body = "body";
    public const string Head = "head";
    public const string Eyes = "eyes";
    public const string Jaw = "jaw";
    public const string Hand = "hand";
    public const string OffHand = "offhand";
    public const string Foot = "foot";
    public const string FarFoot = "farfoot";
    public const string Cape = "cape";
    public const string Tail = "tail";
    public const string Wing = "wing";
    public const string FarWing = "farwing";
    public const string Streak = "streak";

    /// <summary>
    /// A bone follows its parent, so moving Body takes the head, hands and wings along but leaves
    /// the feet, which hang from Root. Ground has no parent and needs curves of its own. Parents
    /// are listed before their children. Streak rests at alpha 0 and stays unseen until a motion
    /// raises it.
    /// </summary>
    internal static readonly Bone[] Skeleton =
    [
        new(Ground),
        new(Root),
        new(Body, Root, new(0, -30)),
        new(Head, Body, new(0, -88)),
        new(Eyes, Head, new(-14, -122)),
        new(Jaw, Head, new(0, -100)),
        new(Hand, Body, new(-54, -56)),
        new(OffHand, Body, new(42, -54)),
        new(Foot, Root, new(17, -32)),
        new(FarFoot, Root, new(-17, -32)),
        new(Cape, Body, new(10, -90)),
        new(Tail, Body, new(26, -36)),
        new(Wing, Body, new(24, -76)),
        new(FarWing, Body, new(-14, -76)),
        new(Streak, Root, new(-40, -90), RestAlpha: 0),
    ];
}
