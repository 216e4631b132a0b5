/*
 * Hands Build to a delegate, so a test can define its scene inline.
 */
using Engine.Scenes;

namespace Engine.Tests.Support;

public sealed class LambdaScene(string name, Action<Scene> build) : SceneDefinition
{
    public override string Name => name;

    public override void Build(Scene scene) => build(scene);
}
