/*
 * Describes the chest placed on an arena: its pose, its view, its JSON payload and whether it has
 * been opened.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces.Chests;
using Newtonsoft.Json.Linq;

namespace Korvane.ECS.Components;

[Arena]
public sealed class ChestOnWorldComponent : IComponent
{
    public Vector3 Position;

    public Quaternion Rotation;

    /// <summary>
    /// The view and the payload are null until assigned.
    /// </summary>
    public IChestView SceneObject = null!;

    public JObject ChestPayload = null!;

    public bool isOpened;
}
