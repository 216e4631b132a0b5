using System.Numerics;
using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tasks;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

/// <summary>
/// Drops one configured mob into a test scene with a battle world: the four entities the battler factory would make
/// (targetable at once, with health and team, standing at the requester, without a behaviour machine), and a view,
/// instantiated or already in the scene, linked to it. A designer's tool: nothing in the game uses it.
/// </summary>
public sealed partial class MobSpawnRequester : Component
{
    private const float HarnessMaxSpeed = 1f;
    private const float HarnessTurnSpeed = 540f;
    private static readonly Vector3 HiddenPosition = new(-999f, -999f, -999f);

    public InitialStatsEditorProvider? initialStatsEditorProvider;
    public Transform? defaultTargetMovement;
    public bool autoSpawn;
    public bool autoLink;
    public LinkViewType linkViewType;
    public AssetReference? spawnReference;
    public BattlerRefsProvider? sceneReference;
    public MobConfigureSO? mobConfigureSo;
    public int teamId;

    [Inject(Optional = true)] private IECSContext? _ecsContext = null;
    [Inject(Optional = true)] private AssetCatalog? _assets = null;

    private long? _battlerId;
    private bool _isProcessed;
    private bool _isLinked;
    private BattlerRefsProvider? _refsProvider;
    private IBattler? _battler;

    public IMobConfigure? MobConfigure => mobConfigureSo?.MobConfigure;

    public bool SpawnAsset => linkViewType == LinkViewType.Spawn;

    public bool LinkInstance => linkViewType == LinkViewType.Link;

    public Vector3 SpawnPoint => Transform.Position;

    public Quaternion InitialRotation => Transform.Rotation;

    public Vector3 DefaultPosition => defaultTargetMovement.IsAlive() ? defaultTargetMovement!.Position : Transform.Position;

    /// <summary>The battler made for the requester, once spawned.</summary>
    public long? BattlerId => _battlerId;

    /// <summary>The view's controller, once the view is linked to the battler.</summary>
    public IBattler? Battler => _battler;

    protected override void Awake() => initialStatsEditorProvider = Get<InitialStatsEditorProvider>();

    protected override void Start()
    {
        if (autoSpawn) Spawn();
    }

    /// <summary>Starts the spawn flow and returns at once; a started spawn is not repeated.</summary>
    public void Spawn() => SpawnFlow().Forget();

    /// <summary>Hands the view's motion to the battler and links its animator to the state controllers, once.</summary>
    public void Link()
    {
        if (!_isProcessed || _isLinked || _battlerId is not { } id) return;
        if (World?.battler.GetEntityWithId(id) is not { } battler) return;
        if (_refsProvider?.MovementDataProvider is { } motion) battler.AddMoveProvider(motion);
        _refsProvider?.BattlerAnimatorController?.Link(battler.battlerStateController.Value, battler.linkedAgent.Value.agentStateController.Value);
        _isLinked = true;
    }

    private Contexts? World => _ecsContext?.Context;

    private async Task SpawnFlow()
    {
        // Only a requester that runs in a scene spawns: not one on a template or a switched-off object.
        if (_isProcessed || !IsActiveAndEnabled) return;
        if (_ecsContext is null || initialStatsEditorProvider is null)
        {
            Log.Error("Not configured environment for mob spawn");
            return;
        }
        _isProcessed = true;
        _battlerId = CreateBattler(_ecsContext.Context, initialStatsEditorProvider);
        await LinkView();
        if (autoLink) Link();
    }

    private long CreateBattler(Contexts world, IStatsProvider statsProvider)
    {
        var config = MobConfigure ?? throw new InvalidOperationException($"The mob spawn requester '{Name}' has no mob configuration.");
        var stateController = new BattlerStateController();
        var battler = world.battler.CreateEntity();
        var battlerId = battler.ID();
        world.baseStats.CreateEntity().AddBattlerReference(battlerId);
        world.stats.CreateEntity().AddBattlerReference(battlerId);

        var agent = world.agent.CreateEntity();
        agent.AddAgentStateController(stateController);
        agent.ReplaceRadius(config.Radius);

        battler.isAlive = true;
        battler.isCanBeTarget = true;
        battler.isCanBeTargetInitial = true;
        battler.ReplaceTeam(teamId);
        battler.ReplaceHealth(statsProvider.Health);
        battler.ReplacePosition(SpawnPoint);
        battler.ReplaceRotation(InitialRotation);
        battler.ReplaceLinkedAgent(agent);
        battler.AddMobConfig(config);
        battler.AddBattlerStateController(stateController);

        var baseStats = world.baseStats.GetEntityWithBattlerReference(battlerId);
        foreach (var stat in statsProvider.Stats) baseStats.SetStat(stat.Type, stat.Value);

        agent.ReplaceStopDistanceAgent(0f);
        agent.ReplaceMaxSpeed(HarnessMaxSpeed);
        agent.ReplaceTurnAgentSpeed(HarnessTurnSpeed);
        agent.ReplacePosition(battler.position.Value);
        agent.ReplaceRotation(battler.rotation.Value);
        return battlerId;
    }

    private async Task LinkView()
    {
        SceneObject? view = null;
        BattlerRefsProvider? refs;
        if (SpawnAsset)
        {
            if (_assets is null || spawnReference is null || _assets.KeyOf(spawnReference) is not { } key) return;
            view = await _assets.InstantiateAsync(key, HiddenPosition, Quaternion.Identity);
            if (view is null) return;
            refs = view.Get<BattlerRefsProvider>();
            if (refs is null)
            {
                SceneObject.Destroy(view);
                return;
            }
        }
        else
        {
            refs = sceneReference;
            view = refs?.SceneObject;
        }
        if (World?.battler.GetEntityWithId(_battlerId!.Value) is not { } battler || refs is null)
        {
            if (view.IsAlive()) SceneObject.Destroy(view!);
            return;
        }
        _refsProvider = refs;
        _battler = refs.Battler;
        if (_battler is not null) battler.AddBattlerController(_battler);
        battler.AddPositionProvider(refs.TransformProvider);
        var shown = refs.SceneObject;
        battler.AddUnlinkViewHandler(new UnlinkViewHandler(() => SceneObject.Destroy(shown)));
    }
}
