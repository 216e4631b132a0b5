/*
 * Checks that closing the feature gates hides the ability bar and its automatic casting toggle
 * without deactivating them. The gates are closed through the visible feature handler, a companion
 * is selected meanwhile, and the bar must still gain that button. An InterfaceDriver then tells
 * whether a touch on an object would land, first with the gates closed and then with them open.
 */
using Engine.Diagnostics;
using Engine.Ui;
using Game.Meta.Abilities;
using Game.Tests.Boot;
using Game.Tutorials.Helpers;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Characters;

namespace Game.Tests.Abilities;

public sealed class AbilityBarGateTests
{
    [Fact]
    public void Behind_closed_gates_the_bar_and_its_toggle_stay_awake_unseen_and_untouchable_and_come_back_when_they_open()
    {
        using var log = Log.Capture();
        using var run = new BootRun();
        run.Frames(300);
        var boot = run.ContextOf().Container;
        var gates = boot.Resolve<IVisibleFeatureHandler>();
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        var toggle = KeyedObjectRegistry.Get<AutoSkillingAbilityButton>(AbilityBarBuilder.AutoAbilitiesRegistryKey)!;
        var driver = new InterfaceDriver(run.Game.Host);

        // The bar and the toggle each have their own gate, so both must be closed here and opened
        // again below.
        gates.Handler(FeatureType.Abilities).MarkAllowed(false);
        gates.Handler(FeatureType.AutoAbilities).MarkAllowed(false);
        // A companion chosen behind the closed gate gets its button built all the same.
        boot.Resolve<ISelectedSummonsServiceWritable>().Select("character_3");
        run.Frames(5);

        // The objects stay active in the hierarchy; hiding goes through the canvas group's alpha.
        // This is what lets the bar go on building buttons while unseen.
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.True(toggle.SceneObject.ActiveInHierarchy);
        Assert.Equal([AbilityConstants.DeathRain, AbilityConstants.RateOfFire], bar.AbilityButtons.Keys);
        Assert.Equal(0f, bar.SceneObject.Get<CanvasGroup>()!.Alpha);
        Assert.False(driver.Check(toggle.SceneObject).Landed);
        // Child 0 is the first ability's button, which stands for the bar's contents.
        Assert.False(driver.Check(bar.Transform.GetChild(0).SceneObject).Landed);

        gates.Handler(FeatureType.Abilities).MarkAllowed(true);
        gates.Handler(FeatureType.AutoAbilities).MarkAllowed(true);

        // No frames are run after the gates open, so alpha and touch must both be back as soon as
        // the calls return.
        Assert.Equal(1f, bar.SceneObject.Get<CanvasGroup>()!.Alpha);
        Assert.True(driver.Check(toggle.SceneObject).Landed);
        Assert.True(driver.Check(bar.Transform.GetChild(0).SceneObject).Landed);
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception);
    }
}
