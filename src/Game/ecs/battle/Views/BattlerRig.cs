using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Ecs.Battle.Views;

/// <summary>
/// Poses a battler's body, head and weapon children for the animator on its object: each state names a
/// <see cref="PoseKind"/>, and the parts move relative to the placement they rest at. At the start of a hit the
/// whole figure flashes in <see cref="FlashMaterial"/>, so a blow shows on whom it lands.
/// </summary>
public sealed class BattlerRig : Component, IPoseHook
{
    // Parts and rest placements are separate fields so that a copied rig moves the copy's parts from the original's rest.
    private Transform? _body;
    private Transform? _head;
    private Transform? _weapon;
    private RestPlacement _bodyRest;
    private RestPlacement _headRest;
    private RestPlacement _weaponRest;
    private PoseSample? _applied;
    private string? _poseName;
    private PoseKind _poseKind;
    private MeshRenderer[] _renderers = [];
    private Material?[] _materials = [];
    private bool _flashing;

    /// <summary>How far into a hit the flash lasts: a few frames.</summary>
    public const float FlashPhase = 0.15f;

    /// <summary>What the figure is drawn with while a hit flashes; none: no flash.</summary>
    public Material? FlashMaterial { get; set; }

    /// <summary>The posed children; at wake, unset ones are looked up by the names "Body", "Head" and "Weapon".</summary>
    public Transform? Body
    {
        get => _body;
        set => Bind(ref _body, ref _bodyRest, value);
    }

    public Transform? Head
    {
        get => _head;
        set => Bind(ref _head, ref _headRest, value);
    }

    public Transform? Weapon
    {
        get => _weapon;
        set => Bind(ref _weapon, ref _weaponRest, value);
    }

    public void Pose(string? pose, float amplitude, float normalizedTime)
    {
        var kind = KindOf(pose);
        Apply(ProceduralPose.Sample(kind, amplitude, normalizedTime));
        Flash(kind == PoseKind.Hit && normalizedTime < FlashPhase);
    }

    public void Rest()
    {
        Apply(PoseSample.Rest);
        Flash(false);
    }

    protected override void Awake()
    {
        if (_body is null) Bind(ref _body, ref _bodyRest, Transform.Find("Body"));
        if (_head is null) Bind(ref _head, ref _headRest, Transform.Find("Head"));
        if (_weapon is null) Bind(ref _weapon, ref _weaponRest, Transform.Find("Weapon"));
        // Taken here, not copied, so that a copy flashes its own shapes.
        _renderers = [.. SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        _materials = Array.ConvertAll(_renderers, r => r.SharedMaterial);
        _flashing = false;
    }

    private void Flash(bool on)
    {
        if (on == _flashing || FlashMaterial is null) return;
        _flashing = on;
        for (var i = 0; i < _renderers.Length; i++)
            _renderers[i].SharedMaterial = on ? FlashMaterial : _materials[i];
    }

    private void Apply(PoseSample sample)
    {
        if (_applied == sample) return;
        _applied = sample;
        _bodyRest.Apply(_body, sample.BodyOffset, sample.BodyTurn);
        _headRest.Apply(_head, Vector3.Zero, sample.HeadTurn);
        _weaponRest.Apply(_weapon, Vector3.Zero, sample.WeaponTurn);
    }

    private void Bind(ref Transform? part, ref RestPlacement rest, Transform? transform)
    {
        rest.Apply(part, Vector3.Zero, Quaternion.Identity);
        part = transform;
        rest = RestPlacement.Of(transform);
        _applied = null;
    }

    /// <summary>The state's pose name as a kind; the last one is kept, as a state hands the same name every frame.</summary>
    private PoseKind KindOf(string? pose)
    {
        if (ReferenceEquals(pose, _poseName)) return _poseKind;
        _poseName = pose;
        _poseKind = PoseKind.Custom;
        if (pose is null) return _poseKind;
        if (Enum.TryParse<PoseKind>(pose, ignoreCase: true, out var kind) && Enum.IsDefined(kind)) _poseKind = kind;
        else Log.Warning($"The battler rig on '{Name}' has no pose '{pose}'; its parts stay at rest. Poses: {string.Join(", ", Enum.GetNames<PoseKind>())}.");
        return _poseKind;
    }
}
