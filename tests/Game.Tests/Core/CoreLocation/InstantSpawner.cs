using Engine.Scenes;
using LocationGenerator.Internal;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace Game.Tests.Core.CoreLocation;

/// <summary>Makes a bare room view with one button object per exit for every element at once, and keeps the batches it was given.</summary>
internal sealed class InstantSpawner : IRoomSpawner
{
    public List<List<int>> Batches { get; } = [];

    public Task<Dictionary<int, IRoomViewSceneObject?>> Spawn(IReadOnlyList<(int Id, GeneratedElementInfo Element)> elements, CancellationToken token)
    {
        Batches.Add([.. elements.Select(e => e.Id)]);
        var views = new Dictionary<int, IRoomViewSceneObject?>();
        foreach (var (id, element) in elements)
        {
            var part = new SceneObject($"Room {id}").AddComponent<RoomPart>();
            foreach (var _ in element.exits)
            {
                var exit = new SceneObject("Exit");
                exit.Transform.SetParent(part.Transform, worldPositionStays: false);
                part.directionButtons.Add(exit);
            }
            views[id] = part;
        }
        return Task.FromResult(views);
    }
}
