using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;

namespace Korvane.TempBootstrap;

/// <summary>
/// The flying rewards: a gold coin and a cyan gem in the world, and a hero card on the interface, each with its
/// flight from the content files.
/// </summary>
public static class DropTemplates
{
    public const string CoinFlightKey = "flights/coin";
    public const string GemFlightKey = "flights/gem";
    public const string HeroCardFlightKey = "flights/hero_card";

    /// <summary>The card's size on the 720x1280 reference.</summary>
    public static readonly Vector2 CardSize = new(220f, 290f);

    // A drop stands on the ground where its mob fell; the piece floats above it, whole.
    private static readonly Vector3 CoinLift = new(0f, 0.6f, 0f);

    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color GoldRim = Color.FromHex("#B8860B");
    private static readonly Color Gem = Color.FromHex("#3EE6F0");
    private static readonly Color CardFace = Color.FromHex("#2F6FB0");
    private static readonly Color CardEdge = Color.FromHex("#F2D27A");
    private static readonly Color CardText = Color.FromHex("#FFFFFF");
    private static readonly Color PortraitBack = Color.FromHex("#1E4F80");
    private static readonly Color Figure = Color.FromHex("#8FD0FF");

    public static void Register(AssetCatalog assets)
    {
        var coin = assets.LoadData<DropFlyWorldConfig>(CoinFlightKey);
        var gem = assets.LoadData<DropFlyWorldConfig>(GemFlightKey);
        var card = assets.LoadData<DropFlyWorldConfig>(HeroCardFlightKey);
        var gold = Lit(Gold);
        var rim = Lit(GoldRim);
        var cyan = Lit(Gem);
        assets.RegisterTemplate(new Template(DropSpawnHandler.CoinKey, _ => BuildCoin(coin, gold, rim)));
        assets.RegisterTemplate(new Template(DropSpawnHandler.GemKey, _ => BuildGem(gem, cyan)));
        assets.RegisterTemplate(new Template(DropSpawnHandler.HeroCardKey, _ => BuildCard(card)));
    }

    private static Material Lit(Color color)
    {
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorId, color);
        return material;
    }

    /// <summary>A thick disc stood up towards the camera, with a darker rim so it reads as a coin.</summary>
    private static SceneObject BuildCoin(DropFlyWorldConfig config, Material gold, Material rim)
    {
        var root = new SceneObject("Coin");
        root.AddComponent<CoinFlyHandler>().config = config;
        Part(root, "Rim", Shape.Cylinder, rim, CoinLift, new Vector3(0.62f, 0.07f, 0.62f), Engine.Space.SpaceMath.Euler(-40f, 0f, 0f));
        Part(root, "Face", Shape.Cylinder, gold, CoinLift, new Vector3(0.5f, 0.09f, 0.5f), Engine.Space.SpaceMath.Euler(-40f, 0f, 0f));
        return root;
    }

    private static SceneObject BuildGem(DropFlyWorldConfig config, Material cyan)
    {
        var root = new SceneObject("Gem");
        root.AddComponent<GemFlyHandler>().config = config;
        Part(root, "Stone", Shape.Box, cyan, CoinLift, new Vector3(0.42f), Engine.Space.SpaceMath.Euler(45f, 0f, 45f));
        return root;
    }

    private static void Part(SceneObject root, string name, Shape shape, Material material, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = rotation;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.SharedMaterial = material;
    }

    /// <summary>A framed card with the hero's picture, above the fight and the popups' shade.</summary>
    private static SceneObject BuildCard(DropFlyWorldConfig config)
    {
        var canvas = SceneKit.RootCanvas("HeroCard", Game.App.Project.SortingLayerNames.Popup, 100, receivesTouches: false);
        var handler = canvas.SceneObject.AddComponent<HeroFlyHandler>();
        var root = SceneKit.Place("Root", canvas.Transform, new Vector2(0.5f, 0.5f), CardSize);
        handler.canvas = canvas;
        handler.fadeGroup = root.SceneObject.AddComponent<CanvasGroup>();
        handler.root = root;
        handler.config = config;
        SceneKit.Image(SceneKit.Stretch("Edge", root), CardEdge, 22f);
        SceneKit.Image(SceneKit.Stretch("Face", root, 10f), CardFace, 16f);
        // A hero without a picture of its own shows a plain figure.
        var portrait = SceneKit.Place("Portrait", root, new Vector2(0.5f, 0.58f), new Vector2(170f, 170f));
        SceneKit.Image(portrait, PortraitBack, 12f);
        SceneKit.Image(SceneKit.Place("Head", portrait, new Vector2(0.5f, 0.68f), new Vector2(62f, 62f)), Figure, 31f);
        SceneKit.Image(SceneKit.Place("Body", portrait, new Vector2(0.5f, 0.22f), new Vector2(104f, 70f)), Figure, 26f);
        handler.image = SceneKit.Image(SceneKit.Stretch("Picture", portrait), Color.White, 12f);
        SceneKit.Label(SceneKit.Place("Title", root, new Vector2(0.5f, 0.14f), new Vector2(200f, 50f)), "New hero!", 30f, CardText);
        return canvas.SceneObject;
    }
}
