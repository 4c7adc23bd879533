using Vantrel.Event;
using Vantrel.Model.Battle;

namespace Vantrel.Battle.EntityViews;

/// <summary>The values of a view that boards are blending over game time.</summary>
public sealed class Blender
{
    readonly List<BlendInfo> blends = [];

    public void Start(EntityPlayBlenderEvent blenderEvent, Action<float> progressAction, Action restoreAction) =>
        blends.Add(new BlendInfo(blenderEvent, progressAction, restoreAction));

    /// <summary>A blend that runs out keeps its end value.</summary>
    public void Update(float deltaTime)
    {
        for (var i = blends.Count - 1; i >= 0; i--)
        {
            var blend = blends[i];
            var request = blend.BlenderEvent;
            blend.Seconds += deltaTime;
            var progress = request.Duration <= 0 ? 1 : Ease.Clamp01(blend.Seconds / (float)request.Duration);
            blend.ProgressAction(float.Lerp(request.BeginValue, request.EndValue, progress));
            if (progress >= 1)
                blends.RemoveAt(i);
        }
    }

    /// <summary>Undoes the running blends that were tied to a board of the sender.</summary>
    public void StopWithNodeBoard(Entity? sender, string nodeBoardCode)
    {
        for (var i = blends.Count - 1; i >= 0; i--)
        {
            var request = blends[i].BlenderEvent;
            if (!request.WillRemoveWithBoard || request.Sender != sender || request.NodeBoardCode != nodeBoardCode)
                continue;

            blends[i].RestoreAction();
            blends.RemoveAt(i);
        }
    }

    public void Clear() => blends.Clear();

    sealed record BlendInfo(EntityPlayBlenderEvent BlenderEvent, Action<float> ProgressAction, Action RestoreAction)
    {
        public float Seconds { get; set; }
    }
}
