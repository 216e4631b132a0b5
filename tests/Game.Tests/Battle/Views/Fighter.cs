using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.Ecs.Battle.Views;
using Korvane.Battlers;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.Interfaces;

namespace Game.Tests.Battle.Views;

/// <summary>
/// One view in a scripted fight, linked to a state controller of its own as the battle links it: the fight tells the
/// state controller what the battler does and moves the view through its transform provider; the fighter reports how
/// the posed parts stand.
/// </summary>
internal sealed class Fighter
{
    private const float MovedDistance = 0.04f;
    private const float MovedDegrees = 6f;
    private const int Attacking = 1;
    private const int Moving = 3;
    private const int RevivalState = -5;
    private const string ReviveState = "Revive";

    private readonly SceneObject _root;
    private readonly Animator _animator;
    private readonly BattlerStateController _state = new();
    private readonly ITransformProviderWritable _transform;
    private readonly Transform[] _parts;
    private readonly (Vector3 Position, Quaternion Rotation)[] _rest;
    private readonly Vector3 _place;
    private Vector3 _start;
    private float _speed;
    private readonly MeshRenderer _torso;
    private bool _moved;
    private bool _flashed;

    public Fighter(SceneObject root, int column, bool mob)
    {
        _root = root;
        _animator = root.Get<Animator>()!;
        var rig = root.Get<BattlerRig>()!;
        _parts = [rig.Body!, rig.Head!, rig.Weapon!];
        _torso = rig.Body!.Find("Torso")!.SceneObject.Get<MeshRenderer>()!;
        // The rig puts its parts back at rest when the animator is switched off.
        _animator.Enabled = false;
        _rest = [.. _parts.Select(p => (p.LocalPosition, p.LocalRotation))];
        _animator.Enabled = true;
        var refs = root.Get<BattlerRefsProvider>()!;
        refs.BattlerAnimatorController!.Link(_state, _state);
        _transform = refs.TransformProvider;
        _place = BattlerViewTestScene.PlaceOf(column, mob);
        _transform.SetRotation(mob ? SpaceMath.Euler(0f, 180f, 0f) : Quaternion.Identity);
        _transform.SetPosition(_place);
        _state.AffectState(BattlerController.IdleStateID);
        _start = _place;
    }

    public string Name => _root.Name;

    /// <summary>Seconds from the start of a strike to its blow.</summary>
    public float StrikeLead => 0.4f * _animator.Controller!.FindState("Attack_0")!.Length;

    public string State => _animator.CurrentStateInfo.Name;

    /// <summary>How far into its state, 0 to 1 for one play.</summary>
    public float Phase => _animator.CurrentStateInfo.NormalizedTime;

    public float Walked => Vector3.Distance(_start, _transform.Position.CurrentValue);

    public bool Arrived => Vector3.Distance(_transform.Position.CurrentValue, _place) < 1e-4f;

    public bool BodyMoved => Enumerable.Range(0, _parts.Length).Any(i =>
        Vector3.Distance(_parts[i].LocalPosition, _rest[i].Position) > MovedDistance
        || SpaceMath.Angle(_parts[i].LocalRotation, _rest[i].Rotation) > MovedDegrees);

    /// <summary>Whether a posed part left its rest at some frame since <see cref="WatchMotion"/>.</summary>
    public bool MovedSinceWatch => _moved;

    /// <summary>Whether the body was drawn white at some frame since <see cref="WatchMotion"/>.</summary>
    public bool FlashedSinceWatch => _flashed;

    /// <summary>The body tipped well over.</summary>
    public bool Fallen => SpaceMath.Angle(_parts[0].LocalRotation, _rest[0].Rotation) > 60f;

    public bool AtRest => !BodyMoved;

    /// <summary>Steps back along its facing and walks up to its place at a speed.</summary>
    public void Walk(float distance, float speed)
    {
        _start = _place - _root.Transform.Forward * distance;
        _transform.SetPosition(_start);
        _speed = speed;
        _state.AffectState(Moving);
        _state.AffectMove(speed);
    }

    /// <summary>Before each frame: the next step of the walk.</summary>
    public void Step(float deltaTime)
    {
        _moved |= BodyMoved;
        _flashed |= _torso.SharedMaterial?.GetColor(Material.ColorId) == Color.White;
        if (_speed > 0f) _transform.SetPosition(SpaceMath.MoveTowards(_transform.Position.CurrentValue, _place, _speed * deltaTime));
    }

    public void WatchMotion() => _moved = _flashed = false;

    public void Stop()
    {
        _speed = 0f;
        _state.AffectMove(0f);
        _state.AffectState(BattlerController.IdleStateID);
    }

    public void Strike()
    {
        _state.AffectState(Attacking);
        _state.Attack(AttackId.Default);
    }

    public void TakeDamage() => _state.TriggerDamage();

    public void Die() => _state.TriggerDeath();

    /// <summary>As the squad is revived in place: the rise played as a custom action, then alive and idle again.</summary>
    public void Revive()
    {
        _state.CustomState(RevivalState, animator => animator.Play(ReviveState));
        _state.MarkAlive();
    }

    public void Hold() => _state.AffectState(BattlerController.IdleStateID);
}
