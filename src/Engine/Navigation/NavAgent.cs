using System.Numerics;
using Engine.Scenes;
using Engine.Space;

namespace Engine.Navigation;

/// <summary>
/// Walks its object along paths on the host's surface in the engine's per-frame update: accelerates up to
/// <see cref="Speed"/>, brakes to stop <see cref="StoppingDistance"/> short of the end, keeps apart from other walkers
/// when <see cref="Avoidance"/> is on, never steps into an obstacle, and turns to face where it goes.
/// Writing the object's position from outside is a warp: the agent forgets its path and walks on from there.
/// </summary>
public sealed class NavAgent : Component
{
    private const float CornerReach = 0.05f;
    private const float MinTurnSpeed = 0.01f;
    // What is left of a path, less the stopping distance, when the walker counts as arrived.
    private const float ArrivedLeft = CornerReach * 0.1f;
    // How much nearer the destination a fresh plan's end must be to replace a path whose end the walker stands at.
    private const float NearerEnd = 0.1f;

    private NavPath _path = new();
    // Where a fresh plan is tried before it replaces the path walked.
    private NavPath _trial = new();
    private NavSurface? _surface;
    private int _corner;
    private Vector3 _pathTarget;
    private Vector3 _placed;
    private Vector3 _velocity;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Whether this agent steers away from other walkers.</summary>
    public bool Avoidance { get; set; } = true;

    /// <summary>A destination within this distance of the one being walked to keeps the current path.</summary>
    public float ReplanDistance { get; set; } = 0.1f;

    public Vector3 Velocity => _velocity;

    public bool HasPath => _path.Count > 0;

    /// <summary>The corners of the current path, from where it was planned to its end.</summary>
    public ReadOnlySpan<Vector3> Corners => _path.Corners;

    /// <summary>
    /// Plans a path to <paramref name="destination"/> unless the current one already leads there; false when no path exists.
    /// A walker standing at the end of a path that stops beside an obstacle takes a fresh plan that ends nearer, as the
    /// obstacles it was planned round may have moved off or gone.
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        DetectWarp();
        if (HasPath && Vector3.DistanceSquared(destination, _pathTarget) <= ReplanDistance * ReplanDistance)
        {
            if (StandsAtPartialEnd()) TakeNearerEnd(destination);
            return true;
        }
        ResetPath();
        var surface = FindSurface();
        if (surface is null || !surface.TryFindPath(Transform.Position, destination, Radius, _path)) return false;
        _pathTarget = destination;
        _corner = 0;
        return true;
    }

    public void ResetPath()
    {
        _path.Clear();
        _corner = 0;
    }

    internal void Attach(NavSurface? surface) => _surface = surface;

    protected override void OnEnable()
    {
        _placed = Transform.Position;
        _velocity = Vector3.Zero;
        NavSurface.Find(SceneObject.Host)?.Add(this);
    }

    protected override void OnDisable()
    {
        ResetPath();
        _velocity = Vector3.Zero;
        _surface?.Remove(this);
    }

    protected override void Update()
    {
        var surface = FindSurface();
        if (surface is null) return;
        DetectWarp();
        var dt = SceneObject.Host.Time.DeltaTime;
        if (dt <= 0f) return;
        var position = Transform.Position;
        var desired = DesiredVelocity(position, dt);
        if (Avoidance) desired += surface.Separation(this, position);
        _velocity = Accelerate(_velocity, desired, Acceleration * dt);
        if (_velocity == Vector3.Zero) return;
        // Agents left off the surface by a rebuild stay where they are.
        if (!surface.TryConstrainStep(position, position + _velocity * dt, Radius, out var next, out var blocked))
        {
            _velocity = Vector3.Zero;
            return;
        }
        // An obstacle that stood up across the path since it was planned: plan round it from here.
        if (blocked && HasPath && surface.TryFindPath(next, _pathTarget, Radius, _path)) _corner = 0;
        _velocity = (next - position) / dt;
        Transform.SetPositionAndRotation(next, Turn(Transform.Rotation, _velocity, dt));
        _placed = next;
    }

    /// <summary>The surface this agent joined; a surface switched off lets its agents go, so they look again.</summary>
    private NavSurface? FindSurface()
    {
        if (_surface is null) NavSurface.Find(SceneObject.Host)?.Add(this);
        return _surface;
    }

    private void DetectWarp()
    {
        var position = Transform.Position;
        if (position == _placed) return;
        ResetPath();
        _velocity = Vector3.Zero;
        _placed = position;
    }

    /// <summary>
    /// Heads where it is asked at once and reaches the speed asked for by its acceleration: turning by acceleration
    /// too would swing slow walkers wide of the corners they aim at.
    /// </summary>
    private static Vector3 Accelerate(Vector3 velocity, Vector3 desired, float change)
    {
        var speed = velocity.Length();
        var wanted = desired.Length();
        if (wanted < 1e-6f) return speed <= change ? Vector3.Zero : velocity * ((speed - change) / speed);
        var next = wanted > speed ? MathF.Min(wanted, speed + change) : MathF.Max(wanted, speed - change);
        return desired / wanted * next;
    }

    private void TakeNearerEnd(Vector3 destination)
    {
        var surface = FindSurface();
        if (surface is null || !surface.TryFindPath(Transform.Position, destination, Radius, _trial)) return;
        if (Flat(destination - _trial.End).Length() > Flat(destination - _path.End).Length() - NearerEnd) return;
        (_path, _trial) = (_trial, _path);
        _corner = 0;
    }

    private bool StandsAtPartialEnd() => _path.IsPartial && Remaining(Transform.Position) - StoppingDistance <= ArrivedLeft;

    /// <summary>The length of the path still to walk from <paramref name="position"/>, from the corner aimed at.</summary>
    private float Remaining(Vector3 position)
    {
        var corners = _path.Corners;
        var remaining = Flat(corners[_corner] - position).Length();
        for (var i = _corner + 1; i < corners.Length; i++) remaining += Flat(corners[i] - corners[i - 1]).Length();
        return remaining;
    }

    private Vector3 DesiredVelocity(Vector3 position, float dt)
    {
        if (!HasPath) return Vector3.Zero;
        var corners = _path.Corners;
        // A corner counts as reached within one step, so a fast walker does not dance round it.
        var reach = MathF.Max(CornerReach, _velocity.Length() * dt);
        while (_corner < corners.Length - 1 && Flat(corners[_corner] - position).Length() < reach) _corner++;
        var left = Remaining(position) - StoppingDistance;
        if (left <= ArrivedLeft) return Vector3.Zero;
        var toCorner = Flat(corners[_corner] - position);
        var length = toCorner.Length();
        if (length < 1e-6f) return Vector3.Zero;
        // Brakes so as to stand still where the path, less the stopping distance, ends.
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left));
        return toCorner / length * speed;
    }

    private Quaternion Turn(Quaternion rotation, Vector3 velocity, float dt)
    {
        var flat = Flat(velocity);
        if (flat.Length() < MinTurnSpeed) return rotation;
        return SpaceMath.RotateTowards(rotation, SpaceMath.LookRotation(flat), AngularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
