/*
 * Turns pairs of poses into a figure's attack and skill animations. A Blow lists a wound-up and a
 * landed value for each bone channel it moves, and ToMotion spreads these over a timeline around
 * the moment of the hit. Strike makes the attack from a blow; Cast makes the longer skill, which
 * Leap, Twirl and Skyward reshape with further keys. The named styles at the end combine these
 * motions with a lean and an optional flash piece. Static fields initialise in textual order, so
 * the blows must stay above the styles that read them, or ToMotion would be called on null while
 * the type loads.
 */
using Vantrel.Engine.Figures;
using static Vantrel.Art.Figures.Bones;
using static Vantrel.Engine.Figures.BoneChannel;

namespace Vantrel.Art.Figures;

/// <summary>How a figure holds its weapon, attacks with it and casts its skill.</summary>
/// <param name="Tilt">Degrees by which the weapon leans at rest.</param>
/// <param name="TrailPiece">The piece that flashes where the blow lands.</param>
sealed record AttackStyle(float Tilt, string? TrailPiece, Motion Attack, Motion Skill)
{
    /// <summary>
    /// A fraction of the motion, not seconds. ToMotion places keys from hit - 0.12 to hit + 0.2, so
    /// a hit must be above 0.12 and no more than 0.8 for the keys to stay in order between 0 and 1.
    /// </summary>
    const float AttackHit = 0.5f;
    /// <summary>
    /// Lands at 0.7 of 1.2 seconds, or 0.84 s, leaving room for a jump or spin before the blow.
    /// Leap and Twirl use this constant next to fixed times such as 0.66 and 0.74, so moving it
    /// means retiming those keys too.
    /// </summary>
    const float SkillHit = 0.7f;

    /// <summary>
    /// X, Y and Turn are offsets from rest. Negative Y is up and the advance is toward negative X,
    /// so here the hand drops from 64 above rest to 16 above it while the figure goes from 8 back
    /// to 24 forward.
    /// </summary>
    static readonly Blow Cut = new(
        (Hand, X, -4, -22),
        (Hand, Y, -64, -16),
        (Hand, Turn, 58, -60),
        (Body, Turn, 8, -11),
        (Root, X, 8, -24),
        (Head, Turn, 4, -4),
        (OffHand, X, -8, 12),
        (Cape, Turn, 4, -18),
        (FarFoot, X, 0, -10)
    );

    /// <summary>
    /// Root ScaleY is a factor whose rest is 1, not an offset: the figure stretches to 1.06 while
    /// winding up and is squashed to 0.9 on impact.
    /// </summary>
    static readonly Blow Crush = new(
        (Hand, X, 0, -20),
        (Hand, Y, -92, -24),
        (Hand, Turn, 78, -52),
        (Body, Turn, 12, -16),
        (Root, X, 10, -22),
        (Root, ScaleY, 1.06f, 0.9f),
        (OffHand, Y, -26, 6),
        (Cape, Turn, 6, -20)
    );

    /// <summary>
    /// A thrust: the hand's angle barely changes, from -58 to -64, while its X travels 74 units
    /// from 40 to -34. Twirl builds its spin on these two angles.
    /// </summary>
    static readonly Blow Jab = new(
        (Hand, X, 40, -34),
        (Hand, Y, -8, -24),
        (Hand, Turn, -58, -64),
        (Body, Turn, 8, -10),
        (Root, X, 12, -30),
        (OffHand, X, 4, -40),
        (Cape, Turn, 4, -20),
        (FarFoot, X, 0, -12)
    );

    static readonly Blow Slice = new(
        (Hand, X, 18, -36),
        (Hand, Y, -20, -20),
        (Hand, Turn, 40, -44),
        (OffHand, X, 14, -104),
        (OffHand, Y, -8, -20),
        (OffHand, Turn, 20, -110),
        (Body, Turn, 6, -14),
        (Root, X, 12, -40),
        (Cape, Turn, 4, -24),
        (Tail, Turn, -10, 16)
    );

    /// <summary>
    /// Drawing and loosing a string. By the pivots in Bones, the off hand winds up at 42 - 96 = -54
    /// and the hand at -54 - 34 = -88, a gap of 34; on landing they are at 12 and -96, a gap of
    /// 108.
    /// </summary>
    static readonly Blow Loose = new(
        (Hand, X, -34, -42),
        (Hand, Y, -18, -18),
        (Hand, Turn, 8, 16),
        (Hand, ScaleX, 1.3f, 0.85f),
        (OffHand, X, -96, -30),
        (OffHand, Y, -18, -22),
        (Body, Turn, 6, -3),
        (Root, X, 4, -6),
        (Cape, Turn, 2, -12)
    );

    /// <summary>
    /// The landed pose is a recoil, so the signs run against the other weapon blows: the root goes
    /// from 4 forward to 14 back as the shot goes off.
    /// </summary>
    static readonly Blow Fire = new(
        (Hand, X, -12, 18),
        (Hand, Y, -10, -16),
        (Hand, Turn, -2, 18),
        (Body, Turn, -4, 9),
        (Root, X, -4, 14),
        (OffHand, X, -40, -16),
        (Head, Turn, -2, 6)
    );

    static readonly Blow Conjure = new(
        (Hand, X, -2, -22),
        (Hand, Y, -34, -10),
        (Hand, Turn, 14, -24),
        (Body, Turn, 6, -8),
        (Root, X, 5, -10),
        (OffHand, Y, -16, -4),
        (OffHand, X, 8, 10),
        (Cape, Turn, 3, -14)
    );

    /// <summary>
    /// Has no Root X move, so ToMotion finds no advance to copy and the caster stays in place. The
    /// two wings take opposite signs so that they mirror each other.
    /// </summary>
    static readonly Blow Invoke = new(
        (Hand, X, 4, -16),
        (Hand, Y, 8, -56),
        (Hand, Turn, -10, 6),
        (OffHand, X, -16, 20),
        (OffHand, Y, 4, -44),
        (Root, ScaleY, 0.88f, 1.07f),
        (Root, Y, 0, -26),
        (Head, Turn, -8, 9),
        (Cape, Turn, 2, -26),
        (Wing, Turn, 16, -22),
        (FarWing, Turn, -16, 22)
    );

    static readonly Blow Pound = new(
        (Hand, X, 8, -36),
        (Hand, Y, -84, 20),
        (Hand, Turn, 40, -36),
        (OffHand, X, 8, -56),
        (OffHand, Y, -84, 20),
        (Body, Turn, 9, -14),
        (Root, X, 6, -16),
        (Root, ScaleY, 1.06f, 0.9f),
        (Jaw, Turn, -18, 0)
    );

    /// <summary>
    /// Moves the hands by Turn alone, because these arms swing about their pivots; an X or Y move
    /// would shift the whole arm off its shoulder.
    /// </summary>
    static readonly Blow Hammer = new(
        (Hand, Turn, 150, 48),
        (OffHand, Turn, -60, 50),
        (Body, Turn, 10, -14),
        (Root, X, 8, -20),
        (Root, ScaleY, 1.05f, 0.92f),
        (Jaw, Turn, -18, 0)
    );

    static readonly Blow Lunge = new(
        (Root, X, 16, -40),
        (Body, Turn, 7, -7),
        (Head, Turn, 16, -10),
        (Jaw, Turn, -26, 6),
        (Root, ScaleX, 0.92f, 1.1f),
        (Tail, Turn, 14, -34),
        (Hand, X, 8, -20),
        (Wing, Turn, -24, 20),
        (FarWing, Turn, 24, -20)
    );

    static readonly Blow Snap = new((Body, Turn, 8, -13), (Head, Turn, 16, -8), (Head, X, 8, -22), (Jaw, Turn, -24, 8));

    static readonly Blow Rear = new(
        (Root, ScaleY, 0.84f, 1.12f),
        (Root, ScaleX, 1.1f, 0.95f),
        (Body, Turn, -5, 6),
        (Head, Turn, -10, 20),
        (Jaw, Turn, 4, -28),
        (Tail, Turn, 12, -26),
        (Hand, Y, 4, -30),
        (Wing, Turn, 20, -26),
        (FarWing, Turn, -20, 26)
    );

    static readonly Blow Swell = new((Root, ScaleY, 0.92f, 1.08f), (Root, ScaleX, 1.07f, 0.96f));

    /// <summary>
    /// Lifts Body by 70 instead of moving Root, so bones hung directly from Root, such as the feet,
    /// are not lifted with it.
    /// </summary>
    static readonly Blow Drop = new(
        (Body, Y, -70, 6),
        (Body, Turn, 14, -5),
        (Body, X, 10, -30),
        (Root, ScaleY, 1.04f, 0.9f)
    );

    public static readonly AttackStyle Sword = new(-26, "trail-arc", Strike(Cut), Leap(Cut));
    public static readonly AttackStyle Heavy = new(-28, "trail-arc", Strike(Crush), Leap(Crush));
    public static readonly AttackStyle Pole = new(-20, "trail-thrust", Strike(Jab), Twirl(Jab));
    public static readonly AttackStyle Daggers = new(-38, "trail-cross", Strike(Slice), Leap(Slice));
    public static readonly AttackStyle Bow = new(-14, null, Strike(Loose), Skyward(Loose));
    public static readonly AttackStyle Gun = new(0, "trail-muzzle", Strike(Fire), Skyward(Fire));
    /// <summary>
    /// The skill moves Streak to X 74, Y -104, while the attack leaves it at its own place. These
    /// holds come after Cast, so they affect the skill motion alone.
    /// </summary>
    public static readonly AttackStyle Staff = new(
        -20,
        "trail-spark",
        Strike(Conjure),
        Cast(Invoke).Hold(Streak, X, 74).Hold(Streak, Y, -104)
    );
    public static readonly AttackStyle Fists = new(-26, "trail-claw", Strike(Pound), Leap(Pound));

    /// <summary>For a giant, whose arms turn about the shoulders.</summary>
    public static readonly AttackStyle Arms = new(0, "trail-claw", Strike(Hammer), Leap(Hammer));

    /// <summary>
    /// Takes its attack and skill from different blows. The null piece means there is nothing to
    /// flash, though ToMotion still writes the Streak curves.
    /// </summary>
    public static readonly AttackStyle Pounce = new(0, null, Strike(Lunge), Cast(Rear));
    public static readonly AttackStyle Bite = new(0, null, Strike(Snap), Cast(Rear));
    public static readonly AttackStyle Slam = new(0, null, Strike(Drop), Cast(Drop));
    public static readonly AttackStyle Pulse = new(0, null, Strike(Swell), Cast(Swell));

    static Motion Strike(Blow blow) => blow.ToMotion("skill1", 1, AttackHit);

    /// <summary>
    /// Shared base of the skill variants. It lasts 1.2 seconds against the attack's 1, so the same
    /// blow plays with a longer wind-up and a later hit.
    /// </summary>
    static Motion Cast(Blow blow) => blow.ToMotion("skill2", 1.2f, SkillHit);

    /// <summary>
    /// The figure crouches to 0.84 at 0.18, is off the ground from 0.2, peaks 70 up at 0.5 and
    /// touches down exactly at SkillHit, squashing again at 0.74. Crush and Pound already key Root
    /// ScaleY, so this counts on later keys taking over that channel. Ground gets no Y keys, so it
    /// does not rise with the jump.
    /// </summary>
    static Motion Leap(Blow blow) =>
        Cast(blow)
            .Key(Root, Y, (0.2f, 0), (0.5f, -70), (SkillHit, 0))
            .Key(Root, ScaleY, (0, 1), (0.18f, 0.84f), (0.4f, 1.1f), (0.66f, 1), (0.74f, 0.84f), (1, 1))
            .Scale(Streak, (0.62f, 0.9f), (0.85f, 1.4f));

    /// <summary>
    /// Spins the weapon two full turns before the thrust. The angles are Jab's with -720 added: -58
    /// becomes -778 and -64 becomes -784. Ending at -720 looks the same as rest, so the weapon need
    /// not unwind.
    /// </summary>
    static Motion Twirl(Blow blow) =>
        Cast(blow)
            .Key(Hand, Turn, (0, 0), (0.6f, -778), (0.82f, -784), (1, -720))
            .Key(Hand, X, (0, 0), (0.2f, -30), (0.5f, -30), (0.6f, 30), (SkillHit, -40), (0.82f, -40), (1, 0))
            .Key(Hand, Y, (0, 0), (0.2f, -44), (0.5f, -44), (0.62f, 0));

    /// <summary>
    /// Leans the body and the weapon back and keeps them there through the hit at 0.7, so the shot
    /// goes upward; Streak is raised by 70 to match.
    /// </summary>
    static Motion Skyward(Blow blow) =>
        Cast(blow)
            .Key(Body, Turn, (0, 0), (0.35f, 16), (0.85f, 20), (1, 0))
            .Key(Hand, Turn, (0, 0), (0.35f, 18), (0.85f, 22), (1, 0))
            .Key(Streak, Y, (0, -70));

    /// <summary>Two poses: where each channel is when wound up, and where when the blow lands.</summary>
    sealed class Blow(params (string Bone, BoneChannel BoneChannel, float WoundUp, float Landed)[] moves)
    {
        /// <summary>
        /// The time from wound up to landed, as a share of the motion: 0.12 s in the attack, 0.144
        /// s in the skill. A larger value slows the blow and shortens the wind-up.
        /// </summary>
        const float Swing = 0.12f;
        const float FollowThrough = 0.12f;

        /// <summary>
        /// The moves are kept by the Blow and read afresh on each call, so one Blow can serve both
        /// the attack and the skill with different times.
        /// </summary>
        public Motion ToMotion(string name, float seconds, float hit)
        {
            // Streak is invisible at rest and shows around the hit alone. For a hit at 0.5 it
            // fades in from 0.43 to 0.48, stays full until 0.56 and is gone at 0.7, growing from
            // 0.8 to 1.1 meanwhile.
            var motion = new Motion(name, seconds)
                .Event(hit, "hit")
                .Key(Streak, Alpha, (hit - 0.07f, 0), (hit - 0.02f, 1), (hit + 0.06f, 1), (hit + 0.2f, 0))
                .Scale(Streak, (hit - 0.07f, 0.8f), (hit + 0.2f, 1.1f));
            foreach (var (bone, channel, woundUp, landed) in moves)
            {
                // Scales rest at 1 and offsets at 0. The comparison depends on the declaration
                // order of BoneChannel: X, Y and Turn must come before ScaleX, and ScaleY after
                // it.
                var rest = channel >= ScaleX ? 1 : 0;
                // Starts and ends at rest, so the motion joins others without a jump. With a hit
                // at 0.5 the keys fall at 0, 0.38, 0.5, 0.62 and 1; the repeated landed value
                // freezes the pose for a moment after impact.
                motion = motion.Key(
                    bone,
                    channel,
                    (0, rest),
                    (hit - Swing, woundUp),
                    (hit, landed),
                    (hit + FollowThrough, landed),
                    (1, rest)
                );
            }

            // Ground is not a child of Root in the skeleton, so it would stay behind when the
            // figure advances. Copying the Root X curve to it keeps the two together; a blow
            // without such a curve returns its motion unchanged.
            var advance = motion.Curves.FirstOrDefault(curve => curve is { Bone: Root, BoneChannel: X });
            return advance is null ? motion : motion.With(advance with { Bone = Ground });
        }
    }
}
