using System.Numerics;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Space;
using Game.App.Random;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>
/// Lays the level out a step at a time: plain steps of a room and maybe a link straight on, and every few steps a room
/// that forks towards the world headings the configuration allows. Each part's entrance is placed on the chosen exit of
/// the part before it. Equal seeds, catalogues and calls give equal levels.
/// </summary>
public sealed class DungeonRuntimeGenerator : IRoomGenerator
{
    /// <summary>The step-stream value a plain step must pass to add a link.</summary>
    private const float LinkChance = 0.3f;

    private readonly IRandomService _randomService;
    private readonly DungeonGenerationConfig _config;
    private readonly ElementsLinker _elementsLinker;
    private readonly LinkedList<GeneratedElementInfo> _generated = new();
    private readonly Counters _counters = new();
    private readonly IRandomService _typeRandomService;
    private readonly IRandomService _changeGroundLevelRandomService;
    private readonly IBiomConfigProvider _biomConfigProvider;
    private MovementDirectionType _lastDirection = MovementDirectionType.Forward;
    private bool _nextChangeDirection;

    public DungeonRuntimeGenerator(
        [Inject(Id = LocationRandomId)] IRandomService randomService,
        IBiomConfigProvider biomConfigProvider,
        DungeonGenerationConfig config)
    {
        _randomService = randomService;
        _biomConfigProvider = biomConfigProvider;
        _config = config;
        _elementsLinker = new ElementsLinker(biomConfigProvider);
        _typeRandomService = _randomService.CreateSubService();
        _changeGroundLevelRandomService = _randomService.CreateSubService();
        _counters.Set(LocationGeneratorConstants.LevelChange, MinMaxUtils.Random(_config.ChangeGroundLevelPeriod, _changeGroundLevelRandomService));
    }

    /// <summary>The identifier of the level's random stream in the container.</summary>
    public const string LocationRandomId = "location-generator-random";

    /// <summary>Every element generated or placed, in order.</summary>
    public IReadOnlyCollection<GeneratedElementInfo> Generated => _generated;

    /// <summary>The level's current world heading.</summary>
    public MovementDirectionType LastDirection => _lastDirection;

    public void NextDirection(out List<MovementDirectionType> allowedDirection) =>
        allowedDirection = _nextChangeDirection ? AllowedLocalDirections() : [_lastDirection];

    public void SetNextDirection(int exitIndex)
    {
        if (_generated.Last is not { Value: var last }) return;
        if (exitIndex < 0 || exitIndex >= last.exits.Length)
        {
            Log.Error($"The part '{last.configGuid}' has no exit {exitIndex} (it has {last.exits.Length}); the level goes on as it was.");
            return;
        }
        last.selectedExitIndex = exitIndex;
        _lastDirection = HeadingThrough(last.exits[exitIndex]);
    }

    public void Generate(ref List<GeneratedElementInfo> fill, int biomId, int maxArenasCount)
    {
        var viewRandom = _typeRandomService.CreateSubService();
        var stepRandom = _typeRandomService.CreateSubService();
        var plainSteps = _counters.Get(LocationGeneratorConstants.LevelChange);
        _nextChangeDirection = plainSteps <= 0;
        var requests = new List<GenerateData>();
        if (plainSteps > 0)
        {
            requests.Add(new GenerateData(RoomPartType.Room, MovementDirectionType.Forward, false));
            if (stepRandom.Value > LinkChance) requests.Add(new GenerateData(RoomPartType.Link, MovementDirectionType.Forward, false));
            _counters.Decrement(LocationGeneratorConstants.LevelChange);
        }
        else
        {
            var directions = AllowedLocalDirections().Aggregate(MovementDirectionType.None, (all, direction) => all | direction);
            requests.Add(new GenerateData(RoomPartType.Room, directions | MovementDirectionType.Up, true));
            _counters.Set(LocationGeneratorConstants.LevelChange, MinMaxUtils.Random(_config.ChangeGroundLevelPeriod, _changeGroundLevelRandomService));
        }
        for (var i = 0; i < requests.Count; i++)
        {
            if (GenerateRealParts(requests[i], biomId, viewRandom) is not { } element) continue;
            fill.Add(element);
            // Plain parts lead straight on, so the heading follows the first exit of the last one.
            if (plainSteps > 0 && i == requests.Count - 1) _lastDirection = HeadingThrough(element.exits[0]);
        }
    }

    public GeneratedElementInfo? Put(string configGuid)
    {
        if (_biomConfigProvider.GetConfig(configGuid) is not { } config) return null;
        var view = _biomConfigProvider.AllViews.TryGetValue(config, out var keys) && keys.Count > 0 ? keys[0] : null;
        return Place(config, config.RoomPartInfo.roomPartType, view);
    }

    /// <summary>The local directions towards which a fork may lead from the current heading.</summary>
    private List<MovementDirectionType> AllowedLocalDirections()
    {
        var allowed = _config.AllowedWorldDirections;
        var left = IsAllowed(Headings.LeftOf(_lastDirection), allowed);
        var right = IsAllowed(Headings.RightOf(_lastDirection), allowed);
        if (left && right) return [MovementDirectionType.Left, MovementDirectionType.Right];
        if (left) return [MovementDirectionType.Left, MovementDirectionType.Forward];
        if (right) return [MovementDirectionType.Right, MovementDirectionType.Forward];
        return [];
    }

    private static bool IsAllowed(MovementDirectionType heading, MovementDirectionType allowed) =>
        heading != MovementDirectionType.None && (allowed & heading) == heading;

    private GeneratedElementInfo? GenerateRealParts(GenerateData data, int biomId, IRandomService randomService)
    {
        var pair = _elementsLinker.TryFindView(data, biomId, randomService, static _ => true);
        if (pair.ConfigGuid is null || _biomConfigProvider.GetConfig(pair.ConfigGuid) is not { } config) return null;
        return Place(config, data.roomPartType, pair.ViewGuid);
    }

    private GeneratedElementInfo Place(IRoomPartInfoProvider config, RoomPartType roomPartType, string? viewGuid)
    {
        var info = config.RoomPartInfo;
        var element = new GeneratedElementInfo
        {
            roomPartType = roomPartType,
            exits = [.. info.exitAnchors.Select(anchor => new GeneratedElementExitAnchors
            {
                exitLeft = anchor.exitLeft,
                exitRight = anchor.exitRight,
                root = anchor.root,
                waypoints = anchor.waypoint,
            })],
            enterA = info.enterAnchorA,
            enterB = info.enterAnchorB,
            standLocalPoint = info.standPosition,
            standLocalQuaternion = info.standRotation,
            enemySpawnPoints = info.mobSpawners,
            waypoints = info.waypoints,
            chestPositions = info.possibleChestPositions,
            configGuid = config.GUID,
            viewGuid = viewGuid,
            selectedExitIndex = 0,
        };
        _generated.AddLast(element);
        LinkLast();
        return element;
    }

    /// <summary>Places the last element so that its entrance runs along the chosen exit of the one before, midpoint on midpoint.</summary>
    private void LinkLast()
    {
        if (_generated.Last is not { } lastNode) return;
        var next = lastNode.Value;
        if (lastNode.Previous is not { Value: var previous })
        {
            next.spawnPosition = Vector3.Zero;
            next.spawnRotation = Quaternion.Identity;
            return;
        }
        if (ExitToLinkAt(previous) is not { } exit)
        {
            Log.Error($"The part '{previous.configGuid}' has no exit; '{next.configGuid}' is placed on it.");
            next.spawnPosition = previous.spawnPosition;
            next.spawnRotation = previous.spawnRotation;
            return;
        }
        var world = Matrix4x4.CreateFromQuaternion(previous.spawnRotation) * Matrix4x4.CreateTranslation(previous.spawnPosition);
        var left = Vector3.Transform(exit.exitLeft, world);
        var right = Vector3.Transform(exit.exitRight, world);
        next.spawnRotation = SpaceMath.FromToRotation(next.enterB - next.enterA, right - left);
        var turned = Matrix4x4.CreateFromQuaternion(next.spawnRotation) * Matrix4x4.CreateTranslation(previous.spawnPosition);
        var a = Vector3.Transform(next.enterA, turned);
        var b = Vector3.Transform(next.enterB, turned);
        next.spawnPosition = previous.spawnPosition + (left - a + (right - b)) * 0.5f;
    }

    /// <summary>The selected exit; exit 0 when the selection names none, which is a fault of whoever selected it.</summary>
    private static GeneratedElementExitAnchors? ExitToLinkAt(GeneratedElementInfo element)
    {
        var index = element.selectedExitIndex;
        if (index >= 0 && index < element.exits.Length) return element.exits[index];
        if (element.exits.Length == 0) return null;
        Log.Error($"The part '{element.configGuid}' has no exit {index} (it has {element.exits.Length}); the next part joins it at exit 0.");
        return element.exits[0];
    }

    /// <summary>The heading after leaving through <paramref name="exit"/>: its outward direction read against the current heading.</summary>
    private MovementDirectionType HeadingThrough(GeneratedElementExitAnchors exit)
    {
        var across = exit.exitLeft - exit.exitRight;
        // A quarter turn of the doorway's left-to-right line points out of the part.
        var outward = new Vector3(across.Z, 0f, -across.X);
        Span<float> dots = [outward.Z, -outward.X, outward.X, -outward.Z];
        var best = MathF.Max(MathF.Max(dots[0], dots[1]), MathF.Max(dots[2], dots[3]));
        if (SpaceMath.Approximately(dots[0], best)) return _lastDirection;
        if (SpaceMath.Approximately(dots[1], best)) return Headings.LeftOf(_lastDirection);
        if (SpaceMath.Approximately(dots[2], best)) return Headings.RightOf(_lastDirection);
        return Headings.Opposite(_lastDirection);
    }
}
