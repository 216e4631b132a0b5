/*
 * Checks that SetActiveSafe leaves the object's own flag as asked and causes enable or disable
 * callbacks only when that flag changes.
 */
using Engine.Scenes;
using Game.App.Device;
using Game.Tests.Support;

namespace Game.Tests.Device;

public sealed class ActivationExtensionsTests
{
    [Theory]
    [InlineData(true, true, true, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, true, 1)]
    [InlineData(false, false, false, 0)]
    public void Only_a_real_change_of_the_own_flag_activates_or_deactivates(bool activeBefore, bool set, bool activeAfter, int changes)
    {
        using var game = new HeadlessGame();
        var obj = new SceneObject("Object");
        var watcher = obj.AddComponent<ActivityWatcher>();
        obj.SetActive(activeBefore);
        // Adding the component and setting the starting state can raise callbacks too, so the
        // count restarts here.
        watcher.Changes = 0;

        obj.SetActiveSafe(set);

        Assert.Equal(activeAfter, obj.ActiveSelf);
        Assert.Equal(changes, watcher.Changes);
    }
}
