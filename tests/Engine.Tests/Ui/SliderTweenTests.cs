/*
 * Checks that killing a slider tween by its int id either freezes the value where it is or jumps
 * to the end value, and that the id then finds nothing.
 */
using Engine.Tweens;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class SliderTweenTests
{
    private const int TweenId = 7;

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.8f)]
    public void A_slider_tween_under_an_int_id_is_killed_where_it_is_or_at_its_end(bool complete, float expected)
    {
        using var ui = new UiScene();
        var slider = UiScene.Corner("Track", ui.Root, 100, 100, 400, 40).SceneObject.AddComponent<Slider>();
        slider.Value = 0.2f;
        var tweens = ui.Test.Host.Tweens;
        var tween = tweens.TweenValue(slider, 0.8f, 1f).SetId(TweenId);
        // Half of the one-second tween at 60 frames a second: halfway from 0.2 to 0.8 is 0.5.
        ui.Test.Frames(30);
        Assert.Equal(0.5f, slider.Value, 3);

        Assert.Equal(1, tweens.KillById(TweenId, complete));
        ui.Test.Frames(60);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(complete, tween.IsCompleted);
        Assert.Equal(0, tweens.KillById(TweenId));
    }
}
