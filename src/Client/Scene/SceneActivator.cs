using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;

namespace Vantrel.Scene;

/// <summary>Keeps the content of a scene asleep until the hub is ready, and leaves the scene when there is no run.</summary>
public sealed class SceneActivator : Component
{
    GameHub? hub;
    bool isInitialized;

    /// <summary>The root of a scene whose content needs a run.</summary>
    public static SceneObject Guard(SceneObject content) =>
        new SceneObject(nameof(SceneActivator)).With<SceneActivator>().Holding(content.Hidden());

    protected override void OnStart()
    {
        hub = Client.GameHub;
        hub.OnChangedHubState += ChangedHubState;
        ChangedHubState(hub.HubState);
    }

    protected override void OnDestroyed() => hub?.OnChangedHubState -= ChangedHubState;

    void ChangedHubState(HubState hubState)
    {
        if (hubState != HubState.Ready)
            return;

        hub?.OnChangedHubState -= ChangedHubState;
        if (Client.Game.Dungeon.State == DungeonState.Closed)
            Fader.ToScene(ScenePath.Intro, float.PositiveInfinity).Forget();
        else
            Initialize();
    }

    void Initialize()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        foreach (var child in Object.Children.ToList())
            child.SetActive(true);
    }
}
