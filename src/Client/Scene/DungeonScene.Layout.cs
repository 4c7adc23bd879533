namespace Vantrel.Scene;

partial class DungeonScene
{
    [Template(ScenePath.Dungeon)]
    static SceneObject Layout(DungeonScene scene) =>
        SceneActivator.Guard(
            new SceneObject()
                .With(scene)
                .Holding(MainHud.BuildRun(), Ui.View<ReviewObserver>(), Fader.Build().Into(out scene.faderCanvas))
        );
}
