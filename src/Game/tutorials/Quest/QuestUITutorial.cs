/*
 * Drives the overlay's visibility through the root group's alpha alone. The canvas must be
 * assigned before injection, since Construct gives it the interface camera. Show and Hide first
 * kill the tween tagged with that group, so the latest call wins.
 */
using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.Ui.Cameras;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.Quest;

/// <summary>The quest tutorial's overlay: its root group, holding the dark layer and the pointer, fades in and out whole.</summary>
public sealed class QuestUITutorial : Component
{
    public const float FadeSeconds = 0.2f;

    public Canvas _canvas = null!;

    public CanvasGroup _questRoot = null!;

    public SceneObject _pointer = null!;

    public VignetteView overlayVignetteView = null!;

    private Camera? _uiCamera;
    private Camera? _gameCamera;

    public Camera? GameCamera => _gameCamera;

    [Inject]
    public void Construct(IUiCameraProvider uiCameraProvider, ICameraProvider cameraProvider)
    {
        _uiCamera = uiCameraProvider.Camera;
        _gameCamera = cameraProvider.Camera;
        _canvas.WorldCamera = _uiCamera;
    }

    public Task Show() => Fade(1f);

    public Task Hide(bool immediately)
    {
        if (!immediately) return Fade(0f);
        // Killed before the write, or a running fade would overwrite the zero on its next step.
        Tweens.KillById(_questRoot);
        _questRoot.Alpha = 0f;
        return Task.CompletedTask;
    }

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    private Task Fade(float target)
    {
        Tweens.KillById(_questRoot);
        // Starts from the current alpha: a fade cut off at 0.5 still takes the full 0.2 seconds to
        // reach 1.
        return Tweens.To(() => _questRoot.Alpha, a => _questRoot.Alpha = a, target, FadeSeconds).SetId(_questRoot).ToTask();
    }
}
