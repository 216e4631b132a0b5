using Engine.Di;
using Engine.Randomness;
using Engine.Scenes;

namespace Game.App.Device;

/// <summary>
/// Sets the frame pacing and caps the rendering width as it wakes, then goes, unless it is to emulate an
/// unsteady frame rate: then it draws a new target frame rate every frame.
/// </summary>
public sealed class FrameRateInstaller : Component
{
    public const int FrameRate = 60;
    public const int MaxRenderingWidth = 720;

    public int targetEditorFramerate;
    public bool emulateNonStableFramerate;
    public int maxFrameRate;

    private IDisplay _display = null!;

    [Inject]
    public void Construct(IDisplay display) => _display = display;

    protected override void Awake()
    {
        _display.VSyncCount = 1;
        _display.TargetFrameRate = FrameRate;
        var (width, height) = RenderingResolution(_display.NativeWidth, _display.NativeHeight);
        _display.SetRenderingResolution(width, height);
        // The desktop window is portrait already and a desktop does not dim the game's screen: orientation and sleep have nothing to set.
        if (!emulateNonStableFramerate) SceneObject.Destroy(SceneObject);
    }

    protected override void Update()
    {
        // The object outlives its wake by a frame when it destroys itself: the steady rate must stand.
        if (emulateNonStableFramerate) _display.TargetFrameRate = EngineRandom.Range(targetEditorFramerate, maxFrameRate);
    }

    /// <summary>Native up to 720 pixels wide; wider displays render 720 wide with their own aspect ratio.</summary>
    public static (int Width, int Height) RenderingResolution(int nativeWidth, int nativeHeight)
    {
        var scale = MathF.Max(nativeWidth / (float)MaxRenderingWidth, 1f);
        return ((int)(nativeWidth / scale), (int)(nativeHeight / scale));
    }
}
