using System.Numerics;
using Common.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.FeatureGates;
using Game.App.Scenes;
using Game.Tutorials.Helpers;
using Game.Ui.Layout;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.Meta.Abilities;

/// <summary>The fight's ability bar just above the meta screen, and the automatic casting toggle above its right end.</summary>
public static class AbilityBarBuilder
{
    public const string ToggleLabel = "AUTO";
    public const string AutoAbilitiesRegistryKey = "abilities-auto-identifier";

    private static readonly Color ToggleOn = Color.FromHex("#3FA34D");
    private static readonly Color ToggleOff = Color.FromHex("#2E3B50");
    private static readonly Color ToggleEdge = Color.FromHex("#151C28");
    private static readonly Color ToggleText = Color.FromHex("#F4F7FB");

    public static (AbilitiesContainer Bar, AutoSkillingAbilityButton Toggle) Build()
    {
        var canvas = SceneKit.RootCanvas("AbilitiesCanvas", "Default", 10, receivesTouches: true);
        canvas.SceneObject.AddComponent<AbilityBarCanvas>();

        var area = CanvasHelper.WithSafeArea(canvas);
        var row = SceneKit.Place("AbilitiesBar", area, new Vector2(0.5f, 0f), new Vector2(4f * AbilityButtonTemplates.Size + 3f * 22f, AbilityButtonTemplates.Size), new Vector2(0f, PortraitLayout.AbilityBarY));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        var bar = row.SceneObject.AddComponent<AbilitiesContainer>();
        row.SceneObject.AddComponent<KeyedObjectRegistry>().key = AbilitiesContainer.RegistryKey;
        FollowGate(row.SceneObject, FeatureType.Abilities);

        // The toggle's button dims through a canvas group of its own, so the gate hides a wrapper around it.
        var toggleGate = SceneKit.Stretch("AutoAbilitiesGate", area);
        FollowGate(toggleGate.SceneObject, FeatureType.AutoAbilities);
        var toggleRect = SceneKit.Place("AutoAbilities", toggleGate, new Vector2(1f, 0f), new Vector2(124f, 64f), new Vector2(-92f, PortraitLayout.AutoToggleY));
        SceneKit.Image(SceneKit.Stretch("Edge", toggleRect), ToggleEdge, 20f);
        var inactive = SceneKit.Image(SceneKit.Stretch("Off", toggleRect, 4f), ToggleOff, 16f);
        var active = SceneKit.Image(SceneKit.Stretch("On", toggleRect, 4f), ToggleOn, 16f);
        SceneKit.Label(SceneKit.Stretch("Label", toggleRect), ToggleLabel, 30f, ToggleText);
        var toggle = toggleRect.SceneObject.AddComponent<AutoSkillingAbilityButton>();
        toggle._abilitiesContainer = bar;
        toggle.button = toggleRect.SceneObject.AddComponent<Button>();
        toggle.activeImage = active;
        toggle.inactiveImage = inactive;
        toggleRect.SceneObject.AddComponent<KeyedObjectRegistry>().key = AutoAbilitiesRegistryKey;
        return (bar, toggle);
    }

    /// <summary>
    /// Hidden by its canvas group rather than switched off: the bar stays awake and builds its buttons behind a closed
    /// gate, so a tutorial that opens the gate finds them in that very frame.
    /// </summary>
    private static void FollowGate(SceneObject obj, FeatureType feature)
    {
        var look = obj.AddComponent<CanvasFeatureChangeVisibilityHandler>();
        look.canvasGroup = obj.AddComponent<CanvasGroup>();
        var gate = obj.AddComponent<FeatureVisibilityHandler>();
        gate.featureType = feature;
        gate.customControl = true;
        gate.handler = look;
    }
}
