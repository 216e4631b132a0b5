/*
 * Holds the context name and the event keys for a wave's course. Bus keys are matched by exact
 * text, so a misspelled literal would simply reach no handler.
 */
namespace EventBus.Constants;

public static class WaveEventBus
{
    public static class Contexts
    {
        public static readonly string WaveContext = "WaveContext";
    }

    public static class Events
    {
        public static readonly string WaveEntered = "WaveEntered";
        public static readonly string WaveDespawn = "WaveDespawn";
        public static readonly string ForceWaveChange = "ForceWaveChange";
        public static readonly string WaveWin = "WaveWin";
        public static readonly string WaveLose = "WaveLose";
    }
}
