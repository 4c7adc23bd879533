namespace Vantrel.Content.Battles.Rules;

/// <summary>The looks that a projectile can have. The client draws one for each name.</summary>
internal enum Missile
{
    Arrow,
    Bullet,
    Bomb,
    Rocket,
    Shuriken,
    HeartBolt,
    SwordWave,
    Thorn,
    Spore,
    Web,
    Rock,
    Snowball,
    PoisonFlask,
    Fireball,
    FrostBolt,
    HolyBolt,
    DarkBolt,
    ArcaneBolt,
    BloodBolt,
    StarBolt,
}
