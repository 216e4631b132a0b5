using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>An additive scene load in flight; completes on a later frame, once the scene is built and awake.</summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone => _completion.Task.IsCompleted;

    public Scene? Scene => _completion.Task.IsCompletedSuccessfully ? _completion.Task.Result : null;

    public Task<Scene> Task => _completion.Task;

    public TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Complete(Scene scene) => _completion.TrySetResult(scene);

    internal void Fail(Exception error) => _completion.TrySetException(error);
}
