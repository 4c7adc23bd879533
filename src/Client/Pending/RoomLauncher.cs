/*
 * A scene singleton whose StartRoom returns a completed task with a null driver.
 * OnDecisionStackChanged discards its handlers, while IsPause is plain stored state.
 */
namespace Vantrel;

public sealed class RoomLauncher : SceneSingleton<RoomLauncher>
{
    public static event Action<ComponentView?>? OnDecisionStackChanged
    {
        add { }
        remove { }
    }
    public bool IsPause { get; set; }

    public Task<RoomDriver> StartRoom(Room room) => Task.FromResult<RoomDriver>(null!);

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(RoomLauncher view) => new();
}
