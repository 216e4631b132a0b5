/*
 * Builds the gear as a small tree of scene objects. The root carries the feature gate, the button,
 * its click sound and the open handler, while everything drawn sits under one child, Body. A tap
 * goes from the button's click stream to the returned handler, which asks for the settings popup.
 * The class keeps no state, so each call of Build makes a separate gear.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.FeatureGates;
using Game.App.Scenes;
using Game.Ui.Layout;
using Korvane.CoreGame.UI.ButtonHandlers;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Settings;

/// <summary>The gear that opens the settings popup, on the meta screen across from the fight's AUTO switch, shown while its gate is open.</summary>
public static class SettingsGearBuilder
{
    private const float ToothSize = 22f;
    private const float ToothRadius = 33f;

    private static readonly Color Face = Color.FromHex("#2E3B50");
    private static readonly Color Edge = Color.FromHex("#151C28");
    private static readonly Color Metal = Color.FromHex("#C9D3E0");

    public static SettingsOpenHandler Build(Transform parent, ButtonSettings settings)
    {
        var rect = SceneKit.Place("SettingsGear", parent, Vector2.Zero, PortraitLayout.GearSize, PortraitLayout.GearCentre);
        rect.SceneObject.AddComponent<FeatureVisibilityHandler>().featureType = FeatureType.Settings;
        var body = SceneKit.Stretch("Body", rect);
        var under = SceneKit.Stretch("Edge", body);
        // Shifted 6 units down, the darker disc shows as a rim below the face drawn after it.
        under.AnchoredPosition = new Vector2(0f, -6f);
        SceneKit.Image(under, Edge, PortraitLayout.GearSize.X / 2f);
        SceneKit.Image(SceneKit.Stretch("Face", body), Face, PortraitLayout.GearSize.X / 2f);
        Gear(body);

        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = settings;
        button.scaleOnClick = true;
        // The press squeezes only Body, so the root holding the button keeps its scale.
        button.scaleTransform = body;
        rect.SceneObject.AddComponent<ButtonAudioPlayer>();
        var handler = rect.SceneObject.AddComponent<SettingsOpenHandler>();
        // The handler subscribes to this button when it is enabled, so the field must be set
        // before then.
        handler.button = button;
        return handler;
    }

    /// <summary>Eight teeth around a wheel with a hole: a gear drawn from rounded squares and circles.</summary>
    private static void Gear(RectTransform body)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            // Teeth stand 45 degrees apart and are not turned themselves; i = 1 lands near (23.3,
            // 23.3). At radius 33 a 22-wide tooth on an axis reaches from 22 to 44, overlapping
            // the wheel's radius of 29.
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ToothRadius;
            SceneKit.Image(SceneKit.Place($"Tooth{i}", body, new Vector2(0.5f, 0.5f), new Vector2(ToothSize, ToothSize), at), Metal, 5f);
        }
        SceneKit.Image(SceneKit.Place("Wheel", body, new Vector2(0.5f, 0.5f), new Vector2(58f, 58f)), Metal, 29f);
        // Painted in the face's colour over the wheel, so it reads as an opening.
        SceneKit.Image(SceneKit.Place("Hole", body, new Vector2(0.5f, 0.5f), new Vector2(24f, 24f)), Face, 12f);
    }
}
