namespace Vantrel.Sound;

/// <summary>A timbre: partials over the fundamental, and how a note swells and dies away.</summary>
/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Decay">Fading rate of the fundamental, per second. Higher partials fade faster.</param>
/// <param name="Release">Seconds that a note rings on after its end.</param>
/// <param name="Vibrato">Depth of the vibrato, as a fraction of the pitch.</param>
internal sealed record Instrument(
    (float Ratio, float Level)[] Partials,
    float Attack,
    float Decay,
    float Release,
    float Vibrato = 0
)
{
    public static readonly Instrument Pure = new([(1, 1)], 0.004f, 6, 0.04f);
    public static readonly Instrument Pluck = new([(1, 1), (2, 0.45f), (3, 0.25f), (4, 0.1f)], 0.004f, 4.5f, 0.12f);
    public static readonly Instrument Wood = new([(1, 1), (4, 0.25f)], 0.003f, 14, 0.06f);
    public static readonly Instrument Bell = new([(1, 1), (2, 0.35f), (4.2f, 0.16f)], 0.003f, 3.5f, 0.35f);
    public static readonly Instrument Metal = new(
        [(1, 1), (1.48f, 0.7f), (2.76f, 0.5f), (4.1f, 0.3f)],
        0.002f,
        11,
        0.15f
    );
    public static readonly Instrument Flute = new([(1, 1), (2, 0.22f), (3, 0.08f)], 0.035f, 0.5f, 0.12f, 0.005f);
    public static readonly Instrument Reed = new(
        [(1, 0.8f), (3, 0.36f), (5, 0.16f), (2, 0.12f)],
        0.025f,
        0.6f,
        0.08f,
        0.006f
    );
    public static readonly Instrument Horn = new(
        [(1, 0.75f), (2, 0.5f), (3, 0.3f), (4, 0.16f), (5, 0.08f)],
        0.03f,
        0.7f,
        0.1f,
        0.003f
    );
    public static readonly Instrument Pad = new([(1, 0.6f), (1.004f, 0.4f), (2, 0.18f)], 0.2f, 0.2f, 0.35f);
    public static readonly Instrument Bass = new([(1, 1), (2, 0.5f), (3, 0.15f)], 0.008f, 2, 0.06f);
}
