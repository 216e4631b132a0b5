/*
 * Pop hands out an object from its key's queue, and Push takes it back through the pooling
 * component. The settings list holds each key's counts and source, while Pool holds its queue; a
 * key needs both to work. PrepareElements does all the making, for the first fill, for a key
 * registered at run time and for a take that finds the queue empty. Loading a template is
 * asynchronous, so the queue can change while a batch is awaited.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;

namespace Game.App.Pools;

/// <summary>
/// Keeps, per key, a queue of inactive objects made from one template, grown in batches when a take finds it
/// empty and capped on return. Every object it makes carries a <typeparamref name="TPoolComponent"/> that
/// brings it back.
/// </summary>
public partial class GenericPool<TID, TPoolComponent, TComponent> : Component, IInitializable, IGenericPool<TID, TComponent>
    where TID : notnull
    where TPoolComponent : AbstractPoolingComponent<TID>, new()
    where TComponent : EngineObject
{
    /// <summary>
    /// Limits the batch made by one take: a deltaAdd of 200 makes 50, and 0 still makes 1.
    /// </summary>
    private const int MaxGrowth = 50;

    public List<Data> settings = [];
    /// <summary>
    /// With HandMode neither Awake nor Start initialises the pool, so Initialize has to be called
    /// from elsewhere.
    /// </summary>
    public InitializeType initializeType;
    private bool _isInitalized;
    private Dictionary<TID, Queue<SceneObject>>? _pool;

    /// <summary>The queues by key; the serialised keys get theirs on first use, the first entry of a key winning.</summary>
    public Dictionary<TID, Queue<SceneObject>> Pool
    {
        get
        {
            if (_pool is not null) return _pool;
            _pool = new Dictionary<TID, Queue<SceneObject>>(settings.Count);
            foreach (var entry in settings)
            {
                if (_pool.ContainsKey(entry.key)) continue;
                // This is reserved space, not a limit: maxCount 10 and deltaAdd 5 reserve 15
                // places. Math.Max is needed because Queue throws on a negative capacity.
                _pool.Add(entry.key, new Queue<SceneObject>(Math.Max(0, entry.settings.maxCount + entry.settings.deltaAdd)));
            }
            return _pool;
        }
    }

    public bool HasInfo(TID key) => Pool.ContainsKey(key);

    public virtual void Initialize()
    {
        if (_isInitalized) return;
        // Set before the fills start, so a second call, from Awake, Start or a container, does not
        // fill the queues twice.
        _isInitalized = true;
        PreInitialize();
        foreach (var entry in settings)
        {
            // A key listed twice is governed by its first entry; the later one fills nothing.
            if (entry.settings.fillOnInit && TryGetConfig(entry.key, out var config) && ReferenceEquals(config, entry.settings))
                PrepareElements(entry.key, config.minCount).Forget();
        }
    }

    public virtual async Task<SceneObject?> Pop(TID key, Transform? root, CancellationToken cts = default)
    {
        if (!Pool.TryGetValue(key, out var queue)) return null;
        if (queue.Count == 0)
        {
            if (!TryGetConfig(key, out var config)) return null;
            await PrepareElements(key, Math.Clamp(config.deltaAdd, 1, MaxGrowth));
        }
        // Checked again because other takes may have emptied the queue during the await.
        // Cancellation is seen only here, so a cancelled take leaves the new objects queued for
        // the next one.
        if (queue.Count == 0 || cts.IsCancellationRequested) return null;
        var obj = queue.Dequeue();
        // Parent and placement are set before activation, so the listener's OnTake finds the
        // object already in place.
        obj.Transform.SetParent(root, worldPositionStays: false);
        ResetPlacement(obj.Transform);
        obj.Get<TPoolComponent>()!.ActivateAction();
        return obj;
    }

    public virtual void AddResources(TID key, string path, int initalCount, int maxCount, int deltaAdd) =>
        Register(key, initalCount, maxCount, deltaAdd, source =>
        {
            source.source = SourceType.Resources;
            source.resourcePath = new ResourcePathDrawer<TComponent>();
            source.resourcePath.Configure(path);
        });

    public virtual void AddAsset(TID key, string guid, int initalCount, int maxCount, int deltaAdd) =>
        Register(key, initalCount, maxCount, deltaAdd, source =>
        {
            source.source = SourceType.Assets;
            source.assetReference = new AssetAddressDrawer<TComponent>();
            source.assetReference.Configure(guid);
        });

    public virtual void AddLink(TID key, TComponent instance, int initalCount, int maxCount, int deltaAdd) =>
        Register(key, initalCount, maxCount, deltaAdd, source =>
        {
            source.source = SourceType.SceneObject;
            source.sceneObject = new SceneObjectDrawer<TComponent>();
            source.sceneObject.Configure(instance);
        });

    /// <summary>Keeps the object when its key has room, otherwise destroys it.</summary>
    public virtual void Push(BasePoolingComponent component)
    {
        // A full queue, an unknown key or another kind of component ends in destruction, without
        // DeactivateAction and so without OnPut. With maxCount 0 every returned object is
        // destroyed.
        if (component is not TPoolComponent pooled
            || !TryGetConfig(pooled.Key, out var config)
            || !Pool.TryGetValue(pooled.Key, out var queue)
            || queue.Count >= config.maxCount)
        {
            SceneObject.Destroy(component.SceneObject);
            return;
        }
        var root = RootOf(config);
        pooled.DeactivateAction();
        var obj = pooled.SceneObject;
        // The comparison keeps a transform from being made its own parent.
        if (obj.Transform != root) obj.Transform.SetParent(root, worldPositionStays: false);
        ResetPlacement(obj.Transform);
        queue.Enqueue(obj);
    }

    protected override void Awake()
    {
        if (initializeType == InitializeType.OnAwake) Initialize();
    }

    protected override void Start()
    {
        if (initializeType == InitializeType.OnStart) Initialize();
    }

    protected virtual void PreInitialize()
    {
    }

    /// <summary>Called on every new object before its pooling component is set up.</summary>
    protected virtual void OnAfterInstantiate(SceneObject instance)
    {
    }

    private void Register(TID key, int initalCount, int maxCount, int deltaAdd, Action<Source<TComponent>> configure)
    {
        // A known key keeps its first registration; the new counts and source are ignored.
        if (HasInfo(key)) return;
        var entry = CreateElement(key, initalCount, maxCount, deltaAdd);
        settings.Add(entry);
        configure(entry.settings.source);
        // HasInfo has already built the dictionary, so the new key's queue must be added by hand.
        // It has to exist before PrepareElements, which makes nothing without it.
        CreatePool(key);
        PrepareElements(key, entry.settings.minCount).Forget();
    }

    private void CreatePool(TID key)
    {
        if (!Pool.ContainsKey(key)) Pool.Add(key, new Queue<SceneObject>());
    }

    /// <summary>
    /// Takes the first entry of a key, in step with Pool. On false the config is null and must not
    /// be used.
    /// </summary>
    private bool TryGetConfig(TID key, out PoolSettings<TComponent> config)
    {
        foreach (var entry in settings)
        {
            if (EqualityComparer<TID>.Default.Equals(entry.key, key))
            {
                config = entry.settings;
                return true;
            }
        }
        config = null!;
        return false;
    }

    /// <summary>
    /// The source kind set here is overwritten by Register's configure callback.
    /// </summary>
    private static Data CreateElement(TID key, int initalCount, int maxCount, int deltaAdd) => new()
    {
        key = key,
        settings = new PoolSettings<TComponent>
        {
            minCount = initalCount,
            maxCount = maxCount,
            deltaAdd = deltaAdd,
            fillOnInit = true,
            source = new Source<TComponent> { source = SourceType.SceneObject },
        },
    };

    /// <summary>A live object to copy or a template to build; none when the source yields nothing.</summary>
    private async Task<object?> GetTemplate(Source<TComponent>? source)
    {
        switch (source?.source)
        {
            case null:
                return null;
            case SourceType.SceneObject:
                return source.sceneObject.SceneObject;
            case SourceType.Resources:
                // The engine keeps no separate resources folder: a resources path is a key of the asset catalog.
                return await SceneObject.Host.Assets.LoadAsync<Template>(source.resourcePath.path);
            case SourceType.Assets:
                return await SceneObject.Host.Assets.LoadAsync<Template>(new AssetReference(source.assetReference.Key));
            case SourceType.Reference:
                // Follows the reference to the other source and resolves that one in turn.
                return await GetTemplate(source.reference.Source);
            default:
                return null;
        }
    }

    private async Task<bool> PrepareElements(TID key, int count)
    {
        if (!TryGetConfig(key, out var config) || !Pool.TryGetValue(key, out var queue)) return false;
        var template = await GetTemplate(config.source);
        // Read after the await, so a root destroyed during loading is already replaced by the
        // pool's own transform.
        var root = RootOf(config);
        // The batch is not held to maxCount, which only Push applies: with maxCount 2 and deltaAdd
        // 5, a take from an empty queue leaves 4 waiting.
        for (var i = 0; i < count; i++)
        {
            var instance = Instantiate(template, root, key);
            var pooled = instance.AddComponent<TPoolComponent>();
            OnAfterInstantiate(instance);
            // Key and pool are set before the object is queued. The listener hears OnCreated, then
            // OnPut, before its first OnTake.
            pooled.Initialize(key, this);
            pooled.DeactivateAction();
            queue.Enqueue(instance);
        }
        return true;
    }

    /// <summary>
    /// A null template or a destroyed scene object ends in the exception, so a take that has to
    /// grow the queue fails with it rather than returning null.
    /// </summary>
    private static SceneObject Instantiate(object? template, Transform root, TID key) => template switch
    {
        SceneObject live when live.IsAlive() => SceneObject.Instantiate(live, root),
        Template built => built.Instantiate(root),
        _ => throw new InvalidOperationException($"The pool has no template to make objects of '{key}' from."),
    };

    /// <summary>
    /// Falls back to the pool's own transform when the source has no root or its root is destroyed.
    /// </summary>
    private Transform RootOf(PoolSettings<TComponent> config) => config.source?.Root is { } root && root.IsAlive() ? root : Transform;

    private static void ResetPlacement(Transform transform)
    {
        transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        transform.LocalScale = Vector3.One;
    }
}
