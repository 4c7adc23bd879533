/*
 * CreateAsync returns an already completed task whose result is null.
 */
namespace Vantrel;

public sealed class RoomDriver : ComponentView
{
    public static Task<RoomDriver> CreateAsync(Room room, UIViewStacker stacker, object? battleRenderer) =>
        Task.FromResult<RoomDriver>(null!);
}
