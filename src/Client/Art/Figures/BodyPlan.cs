/*
 * Builds the standing, walking, cheering and falling motions for each kind of body. A few shared
 * base motions come first, and the plans use them as they are or derive variants by adding waves,
 * keys and holds. That works only while those calls return a new Motion and leave the base
 * untouched, since several plans share one base. Variants also count on a later call for a bone
 * and channel taking the place of an earlier one: Giant holds Hand X at 0 to cancel the wave in
 * Stepping. Bases must stay above their users, because static fields initialise in textual order.
 */
using Vantrel.Engine.Figures;
using static Vantrel.Art.Figures.Bones;
using static Vantrel.Engine.Figures.BoneChannel;

namespace Vantrel.Art.Figures;

/// <summary>How a kind of body stands, moves, cheers and falls. How it strikes is its <see cref="AttackStyle"/>.</summary>
sealed record BodyPlan(Motion Idle, Motion Walk, Motion Victory, Motion Dead)
{
    /// <summary>
    /// A factor on the height of the eyes. It stays above 0 so that closed eyes remain visible as a
    /// thin line.
    /// </summary>
    const float ShutEyes = 0.14f;

    /// <summary>
    /// The blink at the end takes 0.05 of 3.2 seconds, about 0.16 s, and happens once per run,
    /// while the breathing waves run twice. Cycles are whole numbers so that the motion ends where
    /// it began.
    /// </summary>
    static readonly Motion Breathing = new Motion("idle", 3.2f)
        .Wave(Body, ScaleY, 0.02f, cycles: 2)
        .Wave(Head, Y, 1.5f, 0.35f, 2)
        .Wave(Head, Turn, 1.5f)
        .Wave(Jaw, Turn, 3, cycles: 2)
        .Wave(Hand, Y, 2.5f, 0.3f, 2)
        .Wave(Hand, Turn, 2.5f, 0.1f, 2)
        .Wave(OffHand, Y, 2.5f, 0.25f, 2)
        .Wave(Cape, Turn, 3, 0.2f, 2)
        .Wave(Tail, Turn, 6, 0.1f, 2)
        .Wave(Wing, Turn, 6, cycles: 2)
        .Wave(FarWing, Turn, -6, cycles: 2)
        .Key(Eyes, ScaleY, (0.7f, 1), (0.725f, ShutEyes), (0.75f, 1));

    /// <summary>
    /// Ground widens and narrows at the same two cycles as the body's rise and fall, which ties the
    /// two together to the eye although Ground has no parent to follow.
    /// </summary>
    static readonly Motion Hovering = Breathing.Wave(Body, Y, 7, cycles: 2).Wave(Ground, ScaleX, 0.06f, cycles: 2);

    /// <summary>
    /// The feet swing with opposite signs and take turns lifting: Foot peaks at 0.5, FarFoot at 0
    /// and 1, and both are down at 0.25 and 0.75. FarFoot has the same height at both ends, so its
    /// lift carries over when the walk repeats.
    /// </summary>
    static readonly Motion Stepping = new Motion("walk", 1)
        .Wave(Foot, X, 15)
        .Wave(FarFoot, X, -15)
        .Key(Foot, Y, (0.25f, 0), (0.5f, -12), (0.75f, 0))
        .Key(FarFoot, Y, (0, -12), (0.25f, 0), (0.75f, 0), (1, -12))
        .Wave(Body, Y, 4, 0.75f, 2, offset: -4)
        .Wave(Body, Turn, 2.5f, offset: -4)
        .Wave(Head, Turn, 2, 0.15f, 2)
        .Wave(Hand, X, 7)
        .Wave(OffHand, X, -9)
        .Wave(Cape, Turn, 5, cycles: 2, offset: -10)
        .Wave(Tail, Turn, 9, cycles: 2)
        .Wave(Wing, Turn, 10, cycles: 2)
        .Wave(FarWing, Turn, -10, cycles: 2);

    /// <summary>
    /// Has no foot curves, which suits bodies that do not step; a constant forward lean of 8
    /// degrees suggests the movement instead.
    /// </summary>
    static readonly Motion Gliding = new Motion("walk", 1)
        .Wave(Body, Y, 6)
        .Hold(Body, Turn, -8)
        .Wave(Cape, Turn, 5, offset: -10)
        .Wave(Tail, Turn, 8);

    /// <summary>
    /// The offsets raise both hands for the whole motion and the waves shake them around that
    /// height: Hand swings 10 either side of 44 above rest.
    /// </summary>
    static readonly Motion Cheering = new Motion("victory", 0.8f)
        .Key(Root, Y, (0.15f, 0), (0.45f, -36), (0.75f, 0))
        .Key(Root, ScaleY, (0, 1), (0.12f, 0.9f), (0.3f, 1.06f), (0.7f, 1), (0.8f, 0.92f), (1, 1))
        .Wave(Hand, Y, 10, 0.25f, offset: -44)
        .Hold(Hand, X, -18)
        .Wave(Hand, Turn, 8)
        .Wave(OffHand, Y, 10, 0.25f, offset: -30)
        .Hold(OffHand, X, 18)
        .Wave(Head, Turn, 4, offset: 4)
        .Wave(Cape, Turn, 8, offset: -8)
        .Wave(Tail, Turn, 14, cycles: 2)
        .Wave(Wing, Turn, 14, cycles: 2)
        .Wave(FarWing, Turn, -14, cycles: 2);

    /// <summary>
    /// Common start of the falling motions: the eyes are shut after 0.25 of 0.8 seconds, or 0.2 s.
    /// There is no key back to open, as the figure must stay down.
    /// </summary>
    static readonly Motion Fainting = new Motion("dead", 0.8f).Key(Eyes, ScaleY, (0, 1), (0.25f, ShutEyes));

    /// <summary>
    /// Falls over backward, overshooting to 88 degrees, bouncing to 78 and settling at 84. Root X
    /// moves 80 the other way so that the lying figure stays near its spot, and wings and tail
    /// shrink so that they do not stick out.
    /// </summary>
    static readonly Motion Toppling = Fainting
        .Key(Root, Turn, (0, 0), (0.15f, -8), (0.6f, 88), (0.75f, 78), (0.9f, 84))
        .Key(Root, X, (0.15f, 0), (0.6f, -80))
        .Key(Root, Y, (0.1f, 0), (0.35f, -62), (0.6f, -28), (0.75f, -38), (0.9f, -30))
        .Key(Hand, Turn, (0.2f, 0), (0.8f, -150))
        .Key(Hand, X, (0.2f, 0), (0.8f, 76))
        .Key(FarFoot, Turn, (0.2f, 0), (0.6f, 35), (1, 15))
        .Key(Cape, ScaleX, (0.3f, 1), (0.6f, 0.5f))
        .Scale(Wing, (0.3f, 1), (0.6f, 0.4f))
        .Scale(FarWing, (0.3f, 1), (0.6f, 0.4f))
        .Scale(Tail, (0.3f, 1), (0.6f, 0.6f));

    /// <summary>
    /// Sinks instead of tipping over, for builds that would look wrong lying on their side: height
    /// goes to 0.66, rebounds to 0.76 and settles at 0.7.
    /// </summary>
    static readonly Motion Slumping = Fainting
        .Key(Root, ScaleY, (0, 1), (0.2f, 1.08f), (0.6f, 0.66f), (0.75f, 0.76f), (0.9f, 0.7f))
        .Key(Body, Turn, (0.2f, 0), (0.6f, -8))
        .Key(Head, Turn, (0, 0), (0.2f, 14), (0.65f, -22))
        .Key(Head, Y, (0.2f, 0), (0.65f, 14))
        .Key(Hand, Y, (0.2f, 0), (0.6f, 30))
        .Key(Hand, Turn, (0.2f, 0), (0.6f, -50))
        .Key(OffHand, Y, (0.2f, 0), (0.6f, 30))
        .Key(Tail, Turn, (0.2f, 0), (0.8f, 40))
        .Key(Wing, Turn, (0.2f, 0), (0.8f, 35))
        .Key(FarWing, Turn, (0.2f, 0), (0.8f, -35));

    public static readonly BodyPlan Biped = new(Breathing, Stepping, Cheering, Toppling);

    /// <summary>
    /// The arms hang from the shoulders, so the hand shifts of the base motions are held at 0 and
    /// replaced by turns. Cheering raises them by offsets of 125 and -125 degrees, mirrored for the
    /// two sides.
    /// </summary>
    public static readonly BodyPlan Giant = new(
        Breathing.Wave(Body, ScaleX, 0.015f, cycles: 2),
        Stepping.Wave(Body, Turn, 5).Hold(Hand, X, 0).Hold(OffHand, X, 0).Wave(Hand, Turn, 14).Wave(OffHand, Turn, -14),
        new Motion("victory", 0.9f)
            .Wave(Body, Y, 4)
            .Wave(Hand, Turn, 16, offset: 125)
            .Wave(OffHand, Turn, -16, offset: -125)
            .Hold(Jaw, Turn, -16),
        Slumping
            .Key(Hand, Turn, (0.2f, 0), (0.6f, 22))
            .Key(OffHand, Turn, (0.2f, 0), (0.6f, -22))
            .Hold(Hand, Y, 0)
            .Hold(OffHand, Y, 0)
    );

    /// <summary>
    /// Reuses the biped motions with a shorter stride of 10 instead of 15 and less bobbing, and
    /// cancels the hand's sideways hold when cheering.
    /// </summary>
    public static readonly BodyPlan Beast = new(
        Breathing.Wave(Tail, Turn, 9, cycles: 4),
        Stepping.Wave(Foot, X, 10).Wave(FarFoot, X, -10).Wave(Body, Turn, 3).Wave(Body, Y, 2, 0.75f, 2),
        Cheering.Hold(Hand, X, 0).Wave(Head, Turn, 6, offset: 16),
        Slumping
    );

    /// <summary>
    /// Moves through Root scale, with width shrinking as height grows so that the bulk seems
    /// constant: 0.82 by 1.14 is about 0.93, and 1.14 by 0.9 about 1.03. The walk's scales start
    /// and end on the same values, so its hops join up.
    /// </summary>
    public static readonly BodyPlan Blob = new(
        Breathing.Wave(Root, ScaleY, 0.06f, cycles: 3).Wave(Root, ScaleX, -0.05f, cycles: 3),
        new Motion("walk", 1)
            .Key(Root, Y, (0.15f, 0), (0.5f, -34), (0.85f, 0))
            .Key(Root, ScaleY, (0, 0.82f), (0.3f, 1.14f), (0.7f, 1.04f), (1, 0.82f))
            .Key(Root, ScaleX, (0, 1.14f), (0.3f, 0.9f), (0.7f, 0.98f), (1, 1.14f)),
        Cheering,
        Fainting
            .Key(Root, ScaleY, (0, 1), (0.2f, 1.25f), (0.55f, 0.28f), (0.7f, 0.42f), (0.9f, 0.34f))
            .Key(Root, ScaleX, (0, 1), (0.2f, 0.85f), (0.55f, 1.4f), (0.9f, 1.3f))
    );

    /// <summary>
    /// Beats count per run, not per second: 8 in 3.2 seconds is 2.5 a second, while 3 in the 0.8
    /// second cheer is 3.75. When falling, the body drops 62, bounces to 50 and rests at 60.
    /// </summary>
    public static readonly BodyPlan Flyer = new(
        Flap(Hovering, 8),
        Flap(Gliding, 3),
        Flap(Cheering, 3),
        Slumping
            .Key(Body, Y, (0, 0), (0.15f, -14), (0.55f, 62), (0.7f, 50), (0.85f, 60))
            .Key(Body, Turn, (0.1f, 0), (0.6f, 50))
    );

    /// <summary>A biped whose feet do not touch the ground.</summary>
    public static readonly BodyPlan Spirit = new(Hovering, Gliding, Cheering, Toppling);

    /// <summary>Whatever grows from, or stands fixed on, one spot.</summary>
    public static readonly BodyPlan Rooted = new(
        Breathing.Wave(Body, Turn, 1.5f, 0.2f),
        new Motion("walk", 1).Wave(Body, Turn, 4).Wave(Head, Turn, -5, 0.1f),
        new Motion("victory", 0.8f).Wave(Body, Turn, 4).Wave(Head, Turn, 6, offset: 10).Hold(Jaw, Turn, -14),
        Slumping
    );

    public static readonly BodyPlan Missile = Flying(
        new Motion("idle", 0.3f).Wave(Body, ScaleY, 0.06f).Wave(Tail, ScaleX, 0.16f)
    );

    /// <summary>
    /// Linear keeps the speed even, and -360 shows the same angle as 0, so repeated turns run on
    /// without a pause or jump.
    /// </summary>
    public static readonly BodyPlan Spinner = Flying(new Motion("idle", 0.45f).Linear(Root, Turn, (0, 0), (1, -360)));

    /// <summary>On guard before a fight.</summary>
    public Motion Wait => Idle.Hold(Root, ScaleY, 0.98f).Hold(Hand, X, -4) with { Name = "wait" };

    /// <summary>Stunned.</summary>
    public static Motion Hold { get; } =
        new Motion("hold", 1.1f)
            .Wave(Body, Turn, 5)
            .Wave(Head, Turn, 7, 0.85f, offset: -5)
            .Hold(Eyes, ScaleY, 0.35f)
            .Hold(Hand, Y, 10)
            .Hold(Hand, Turn, -30)
            .Hold(OffHand, Y, 10);

    /// <summary>
    /// One flight serves standing, walking and cheering. The copies differ in name alone; the
    /// flight passed in must already be named "idle", as it is used unchanged for that motion.
    /// </summary>
    static BodyPlan Flying(Motion flight) =>
        new(flight, flight with { Name = "walk" }, flight with { Name = "victory" }, Fainting);

    /// <summary>
    /// Gives the two wings opposite turns so that they beat as a pair. Whole beats bring them back
    /// to their starting angle at the end of the motion.
    /// </summary>
    static Motion Flap(Motion motion, int beats) =>
        motion.Wave(Wing, Turn, 20, cycles: beats).Wave(FarWing, Turn, -20, cycles: beats);
}
