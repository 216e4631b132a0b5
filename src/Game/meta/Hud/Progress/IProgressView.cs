namespace MetaPart.Hud.Progress;

/// <summary>The three looks of the progress bar and its fill, as the run's state and wave index drive them.</summary>
public interface IProgressView
{
    void SwitchDefeatState();

    void SwitchDefaultState(int wavesBetweenBosses);

    void SwitchBossFightState();

    void SetProgress(float progress, float time);
}
