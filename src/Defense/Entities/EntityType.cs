namespace Vantrel.DefenseMode.Entities;

public enum EntityType
{
    Hero,
    Monster,
    ChallengeMonster,
    Gate,
    Crystal,
}

/// <summary>Which way an entity looks. The art faces left; facing right mirrors it.</summary>
public enum EntityDirection
{
    Left,
    Right,
}
