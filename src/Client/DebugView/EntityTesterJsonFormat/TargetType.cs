namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>A side of a test: of the targets, or of the floor tiles.</summary>
public enum TargetType
{
    Ally,
    Enemy,
    Random,
}
