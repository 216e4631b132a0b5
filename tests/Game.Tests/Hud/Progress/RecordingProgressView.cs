using System.Globalization;
using MetaPart.Hud.Progress;

namespace Game.Tests.Hud.Progress;

/// <summary>Writes down every call the controller makes, progress and time rounded to three places.</summary>
internal sealed class RecordingProgressView : IProgressView
{
    public List<string> Calls { get; } = [];

    public void SwitchDefeatState() => Calls.Add("defeat");

    public void SwitchDefaultState(int wavesBetweenBosses) => Calls.Add($"default {wavesBetweenBosses}");

    public void SwitchBossFightState() => Calls.Add("boss");

    public void SetProgress(float progress, float time) =>
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"progress {Math.Round(progress, 3)} over {Math.Round(time, 3)}"));
}
