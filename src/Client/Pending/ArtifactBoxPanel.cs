/*
 * Push leaves the parent untouched and opens nothing.
 */
namespace Vantrel;

public static class ArtifactBoxPanel
{
    public static void Push(SceneObject parent) { }
}
