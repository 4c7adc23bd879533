namespace Vantrel.Engine.Particles;

/// <summary>What a particle without a sprite looks like.</summary>
public enum ParticleShape
{
    Dot,

    /// <summary>A spot of light that fades toward its rim.</summary>
    Glow,

    /// <summary>A twinkle with four points.</summary>
    Star,

    /// <summary>A narrow diamond along the particle's x axis: a spark, a shard, a leaf.</summary>
    Shard,
    Square,
    Ring,
    Plus,
}
