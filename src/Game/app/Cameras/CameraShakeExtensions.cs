using Engine.Rendering;
using Engine.Tweens;
using Game.App.Cameras;

namespace Game.App.Cameras;

/// <summary>Shakes cameras through their noise: a ramp up to the shake, a hold, and a ramp down to rest, on real time.</summary>
public static class CameraShakeExtensions
{
    private const int LastGain = 0;
    private const int LastFrequency = 1;

    /// <summary>Shakes each camera under the holder, in child order; cameras without noise stay still.</summary>
    public static void DoShake(this MainCameras? virtualCameraController, float intensity, float frequency, float duration, float inDuration, float outDuration)
    {
        if (virtualCameraController is null) return;
        foreach (var child in virtualCameraController.Transform.Children)
        {
            if (child.SceneObject.Get<Camera>() is { } camera) camera.DoShake(intensity, frequency, duration, inDuration, outDuration);
        }
    }

    /// <summary>Shakes one camera through its <see cref="CameraNoise"/>; a new shake cuts the running one and starts from where it was.</summary>
    public static void DoShake(this Camera? virtualCameraController, float intensity, float frequency, float duration, float inDuration, float outDuration)
    {
        if (virtualCameraController is null || virtualCameraController.Get<CameraNoise>() is not { } perlin) return;
        var tweens = perlin.SceneObject.Host.Tweens;
        tweens.KillById(perlin);
        var fromGain = perlin.AmplitudeGain;
        var toGain = intensity;
        var fromFrequency = perlin.FrequencyGain;
        var toFrequency = frequency;
        tweens.Sequence().SetId(perlin).SetUpdate(scaled: false)
            .Append(tweens.Value(0f, 1f, inDuration, t =>
            {
                var p = Math.Clamp(t, 0f, 1f);
                perlin.AmplitudeGain = fromGain + (toGain - fromGain) * p;
                perlin.FrequencyGain = fromFrequency + (toFrequency - fromFrequency) * p;
            }).SetUpdate(scaled: false))
            .AppendInterval(duration)
            .Append(tweens.Value(0f, 1f, outDuration, t =>
            {
                var p = Math.Clamp(t, 0f, 1f);
                perlin.AmplitudeGain = toGain + (LastGain - toGain) * p;
                perlin.FrequencyGain = toFrequency + (LastFrequency - toFrequency) * p;
            }).SetUpdate(scaled: false));
    }
}
