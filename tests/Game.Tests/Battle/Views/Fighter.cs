using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Space;
using Game.Ecs.Battle.Views;

namespace Game.Tests.Battle.Views;

/// <summary>One view in a scripted fight: where it walks, what it is told to do, and how its posed parts stand.</summary>
internal sealed class Fighter
{
    private const float MovedDistance = 0.04f;
    private const float MovedDegrees = 6f;

    private readonly SceneObject _root;
    private readonly Animator _animator;
    private readonly Transform[] _parts;
    private readonly (Vector3 Position, Quaternion Rotation)[] _rest;
    private readonly Vector3 _place;
    private Vector3 _start;
    private float _speed;
    private bool _moved;

    public Fighter(SceneObject root, int column, bool mob)
    {
        _root = root;
        _animator = root.Get<Animator>()!;
        var rig = root.Get<BattlerRig>()!;
        _parts = [rig.Body!, rig.Head!, rig.Weapon!];
        // The rig puts its parts back at rest when the animator is switched off.
        _animator.Enabled = false;
        _rest = [.. _parts.Select(p => (p.LocalPosition, p.LocalRotation))];
        _animator.Enabled = true;
        _place = BattlerViewTestScene.PlaceOf(column, mob);
        root.Transform.SetPositionAndRotation(_place, mob ? SpaceMath.Euler(0f, 180f, 0f) : Quaternion.Identity);
        _start = _place;
    }

    public string Name => _root.Name;

    /// <summary>Seconds from the start of a strike to its blow.</summary>
    public float StrikeLead => 0.4f * _animator.Controller!.FindState("Attack_0")!.Length;

    public string State => _animator.CurrentStateInfo.Name;

    /// <summary>How far into its state, 0 to 1 for one play.</summary>
    public float Phase => _animator.CurrentStateInfo.NormalizedTime;

    public float Walked => Vector3.Distance(_start, _root.Transform.Position);

    public bool Arrived => Vector3.Distance(_root.Transform.Position, _place) < 1e-4f;

    public bool BodyMoved => Enumerable.Range(0, _parts.Length).Any(i =>
        Vector3.Distance(_parts[i].LocalPosition, _rest[i].Position) > MovedDistance
        || SpaceMath.Angle(_parts[i].LocalRotation, _rest[i].Rotation) > MovedDegrees);

    /// <summary>Whether a posed part left its rest at some frame since <see cref="WatchMotion"/>.</summary>
    public bool MovedSinceWatch => _moved;

    /// <summary>The body tipped well over.</summary>
    public bool Fallen => SpaceMath.Angle(_parts[0].LocalRotation, _rest[0].Rotation) > 60f;

    public bool AtRest => !BodyMoved;

    /// <summary>Steps back along its facing and walks up to its place at a speed.</summary>
    public void Walk(float distance, float speed)
    {
        _start = _place - _root.Transform.Forward * distance;
        _root.Transform.Position = _start;
        _speed = speed;
        _animator.SetFloat("MoveSpeed", speed);
    }

    /// <summary>Before each frame: the next step of the walk.</summary>
    public void Step(float deltaTime)
    {
        _moved |= BodyMoved;
        if (_speed > 0f) _root.Transform.Position = SpaceMath.MoveTowards(_root.Transform.Position, _place, _speed * deltaTime);
    }

    public void WatchMotion() => _moved = false;

    public void Stop()
    {
        _speed = 0f;
        _animator.SetFloat("MoveSpeed", 0f);
    }

    public void Strike() => _animator.SetTrigger("Attack_0");

    public void TakeDamage() => _animator.SetTrigger("TakeDamage");

    public void Die()
    {
        _animator.SetInt("StateID", -999);
        _animator.SetTrigger("Dead");
    }

    public void Revive() => _animator.Play("Revive");

    public void Hold() => _animator.SetInt("StateID", 0);
}
