namespace Vantrel.Battle.Backgrounds;

/// <summary>Composes a room with doors on the given sides.</summary>
public interface IBackgroundRenderer
{
    void SpawnBackground(bool left, bool right, bool top, bool bottom);
}
