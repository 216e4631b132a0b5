/*
 * Fades a tutorial's dark layer and the holes in it. Fade moves the canvas group's alpha and
 * FadeHole one hole's dark factor; both first kill the tween running under the same id, so the
 * latest call wins, and both hand a new tween to Run, which ties it to the token. Materials are
 * stored by the hole image's transform and looked up through targets, so a target needs to be the
 * transform of an image in holeImages, as VignetteBuilder sets it up. The canvas group must be
 * assigned before Awake, which hides the layer at once.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Ui;
using Game.Ui.Materials;

namespace Tutorials.Common.Vignette;

/// <summary>
/// The dark layer of a tutorial overlay. Its canvas group's alpha is how visible it is and its blocks-raycasts flag
/// whether it takes touches; holes are images over chosen spots, each with a material of its own whose dark factor
/// fades open (0) or closed (1). All fades run on unscaled time, so a slowed world does not slow them.
/// </summary>
public sealed class VignetteView : Component
{
    public const string MaterialError = "Material error 2";

    public static readonly string DarkFactor = DarkFactorShading.DarkFactor;

    public Image? backImage;

    public List<Transform> targets = [];

    public List<Image?> holeImages = [];

    public CanvasGroup visibleCanvas = null!;

    public float showDuration;

    public float hideDuration;

    private Dictionary<Transform, ImageMaterial>? _materials;

    public bool BlocksRaycasts
    {
        get => visibleCanvas.BlocksRaycasts;
        set => visibleCanvas.BlocksRaycasts = value;
    }

    /// <summary>
    /// Reading needs at least one target; writing with none does nothing.
    /// </summary>
    public Vector3 TargetPosition
    {
        get => targets[0].Position;
        set => SetTargetPosition(0, value);
    }

    /// <summary>
    /// Built on first use and then kept, so an image added to holeImages later gets no entry and
    /// fading it logs the material error.
    /// </summary>
    private Dictionary<Transform, ImageMaterial> Materials => _materials ??= SetUpMaterials();

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    public Task Show(bool isImmediately, CancellationToken ct) => Fade(1f, showDuration, isImmediately, ct);

    public Task Hide(bool isImmediately, CancellationToken ct) => Fade(0f, hideDuration, isImmediately, ct);

    /// <summary>
    /// Showing a hole means clearing it, so the factor goes to 0, while Show takes the layer's
    /// alpha to 1.
    /// </summary>
    public Task ShowHole(int index, bool isImmediately, CancellationToken ct) => FadeHole(index, 0f, showDuration, isImmediately, ct);

    public Task HideHole(int index, bool isImmediately, CancellationToken ct) => FadeHole(index, 1f, hideDuration, isImmediately, ct);

    /// <summary>
    /// The holes fade side by side, each under its own material as id, and the task ends with the
    /// last of them; with no targets it is complete at once.
    /// </summary>
    public Task ShowHoles(bool isImmediately, CancellationToken ct) =>
        Task.WhenAll(Enumerable.Range(0, targets.Count).Select(i => ShowHole(i, isImmediately, ct)));

    public Task HideHoles(bool isImmediately, CancellationToken ct) =>
        Task.WhenAll(Enumerable.Range(0, targets.Count).Select(i => HideHole(i, isImmediately, ct)));

    public void SetTargetPosition(int index, Vector3 position)
    {
        // A negative index counts as 0 and one past the end is ignored: with two targets, -3 moves
        // the first and 2 moves none.
        index = Math.Max(index, 0);
        if (index >= targets.Count) return;
        var target = targets[index];
        // Only X and Y follow the position; the target keeps its own depth.
        target.Position = new Vector3(position.X, position.Y, target.Position.Z);
    }

    protected override void Awake()
    {
        _ = Hide(true, CancellationToken.None);
        _ = Materials;
    }

    private Dictionary<Transform, ImageMaterial> SetUpMaterials()
    {
        var materials = new Dictionary<Transform, ImageMaterial>();
        foreach (var image in holeImages)
        {
            if (image is null) continue;
            // A closed hole has to match the dark around it, so it takes the back's colour.
            if (backImage is not null) image.Color = backImage.Color;
            // Each image gets its own copy, since fading a shared material would open or close
            // every hole that uses it.
            var material = image.Material?.Copy() ?? new ImageMaterial(new DarkFactorShading());
            materials[image.Transform] = material;
            image.Material = material;
        }
        return materials;
    }

    private Task Fade(float target, float duration, bool isImmediately, CancellationToken ct)
    {
        // Done before an immediate change as well, or a fade still running would overwrite the
        // alpha just set.
        Tweens.KillById(visibleCanvas);
        if (isImmediately)
        {
            visibleCanvas.Alpha = target;
            return Task.CompletedTask;
        }
        // The tween starts from the current alpha, so a hide that interrupts a show at 0.4 goes
        // from 0.4 to 0 and still takes the full duration.
        return Run(Tweens.To(() => visibleCanvas.Alpha, a => visibleCanvas.Alpha = a, target, duration).SetId(visibleCanvas), ct);
    }

    private Task FadeHole(int index, float target, float duration, bool isImmediately, CancellationToken ct)
    {
        index = Math.Max(index, 0);
        if (index >= targets.Count) return Task.CompletedTask;
        if (!Materials.TryGetValue(targets[index], out var material))
        {
            Log.Error(MaterialError);
            return Task.CompletedTask;
        }
        Tweens.KillById(material);
        if (isImmediately)
        {
            material.SetFloat(DarkFactor, target);
            return Task.CompletedTask;
        }
        // A material without a stored factor is read as 1, so its first fade starts from closed.
        return Run(Tweens.To(() => material.GetFloat(DarkFactor, 1f), v => material.SetFloat(DarkFactor, v), target, duration).SetId(material), ct);
    }

    // A cancelled fade stops where it is and ends quietly.
    private static async Task Run(Tween tween, CancellationToken ct)
    {
        // The tween already exists at this point, so it has to be killed or it would run despite
        // the cancelled token.
        if (ct.IsCancellationRequested)
        {
            tween.Kill();
            return;
        }
        // The registration is disposed once the tween has ended, so a later cancellation no longer
        // reaches it.
        await using var kill = ct.Register(() => tween.Kill());
        await tween.ToTask();
    }
}
