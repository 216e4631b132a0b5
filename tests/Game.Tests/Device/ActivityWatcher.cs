/*
 * Counts enable and disable callbacks together in one number that tests can reset.
 */
using Engine.Scenes;

namespace Game.Tests.Device;

internal sealed class ActivityWatcher : Component
{
    public int Changes { get; set; }

    protected override void OnEnable() => Changes++;

    protected override void OnDisable() => Changes++;
}
