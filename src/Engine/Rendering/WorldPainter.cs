using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Engine.Rendering;

/// <summary>
/// Draws in the current camera's 3-D pass, taking everything in the game's left-handed frame. Raylib's frame is
/// right-handed, so every position, direction and mesh matrix is mirrored in x on the way in; the picture comes
/// out as the game's numbers say (+x to the right of a camera looking along +z).
/// </summary>
public sealed class WorldPainter
{
    private const int DiscSegments = 16;
    private const int BillboardSegments = 8;
    private const float ShadowLift = 0.01f;

    private static readonly (float Cos, float Sin)[] DiscRim = Rim(DiscSegments);
    private static readonly (float Cos, float Sin)[] BillboardRim = Rim(BillboardSegments);

    private readonly Mesh[] _meshes = new Mesh[MeshCount];
    private RlMaterial _lit;
    private RlMaterial _flat;
    private int _lightDirectionLoc;
    private int _lightColorLoc;
    private int _ambientLoc;
    private Matrix4x4 _savedProjection;
    private Matrix4x4 _savedModelView;
    private Vector3 _cameraRight;
    private Vector3 _cameraUp;

    internal WorldPainter()
    {
    }

    internal bool IsLoaded { get; private set; }

    /// <summary>Lit, with the object's world matrix (position, rotation, scale).</summary>
    public void DrawShape(Shape shape, in Matrix4x4 world, Color color) => DrawParts(shape, world, ref _lit, color);

    /// <summary>
    /// A flat-coloured shell <paramref name="width"/> world units larger than the shape, back faces only, so
    /// after the shape itself it shows as an outline around its silhouette.
    /// </summary>
    public void DrawSilhouette(Shape shape, in Matrix4x4 world, Color color, float width)
    {
        var extents = Extents(shape);
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var inflate = new Vector3(Inflation(extents.X * scale.X, width), Inflation(extents.Y * scale.Y, width), Inflation(extents.Z * scale.Z, width));
        Rlgl.SetCullFace(0);
        DrawParts(shape, Matrix4x4.CreateScale(inflate) * world, ref _flat, color);
        Rlgl.SetCullFace(1);
    }

    /// <summary>A soft disc lying flat at <paramref name="centre"/>: solid in the middle, fading to nothing at the rim.</summary>
    public void DrawGroundDisc(Vector3 centre, float radius, Color color)
    {
        var inner = radius * 0.45f;
        var edge = color with { A = 0 };
        var y = centre.Y + ShadowLift;
        Rlgl.CheckRenderBatchLimit(DiscSegments * 9);
        Rlgl.Begin(4);
        for (var i = 0; i < DiscSegments; i++)
        {
            var (c0, s0) = DiscRim[i];
            var (c1, s1) = DiscRim[(i + 1) % DiscSegments];
            Vertex(centre with { Y = y }, color);
            Vertex(new Vector3(centre.X + c0 * inner, y, centre.Z + s0 * inner), color);
            Vertex(new Vector3(centre.X + c1 * inner, y, centre.Z + s1 * inner), color);

            Vertex(new Vector3(centre.X + c0 * inner, y, centre.Z + s0 * inner), color);
            Vertex(new Vector3(centre.X + c0 * radius, y, centre.Z + s0 * radius), edge);
            Vertex(new Vector3(centre.X + c1 * radius, y, centre.Z + s1 * radius), edge);

            Vertex(new Vector3(centre.X + c0 * inner, y, centre.Z + s0 * inner), color);
            Vertex(new Vector3(centre.X + c1 * radius, y, centre.Z + s1 * radius), edge);
            Vertex(new Vector3(centre.X + c1 * inner, y, centre.Z + s1 * inner), color);
        }
        Rlgl.End();
    }

    /// <summary>A flat disc of diameter <paramref name="size"/> facing the camera.</summary>
    public void DrawBillboard(Vector3 centre, float size, Color color)
    {
        var r = size * 0.5f;
        Rlgl.CheckRenderBatchLimit(BillboardSegments * 3);
        Rlgl.Begin(4);
        for (var i = 0; i < BillboardSegments; i++)
        {
            var (c0, s0) = BillboardRim[i];
            var (c1, s1) = BillboardRim[(i + 1) % BillboardSegments];
            Vertex(centre, color);
            Vertex(centre + (_cameraRight * c0 + _cameraUp * s0) * r, color);
            Vertex(centre + (_cameraRight * c1 + _cameraUp * s1) * r, color);
        }
        Rlgl.End();
    }

    internal void Load()
    {
        if (IsLoaded) return;
        _meshes[CubeMesh] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[SphereMesh] = Raylib.GenMeshSphere(0.5f, 14, 18);
        _meshes[TallCylinderMesh] = Raylib.GenMeshCylinder(0.5f, 2f, 20);
        _meshes[ShortCylinderMesh] = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _meshes[PlaneMesh] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        _meshes[ConeMesh] = Raylib.GenMeshCone(0.5f, 1f, 20);
        _lit = MaterialWith(Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment));
        _flat = MaterialWith(Raylib.LoadShaderFromMemory(ShaderSources.FlatVertex, ShaderSources.FlatFragment));
        _lightDirectionLoc = Raylib.GetShaderLocation(_lit.Shader, "lightDirection");
        _lightColorLoc = Raylib.GetShaderLocation(_lit.Shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_lit.Shader, "ambientColor");
        IsLoaded = true;
    }

    internal void Unload()
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
        // Unloading a material unloads its shader too.
        Raylib.UnloadMaterial(_lit);
        Raylib.UnloadMaterial(_flat);
    }

    /// <summary>Starts a camera: its matrices, its clear, depth testing, and the light in Raylib's frame.</summary>
    internal void BeginCamera(Camera camera, CameraClearFlags clear, LightSettings light)
    {
        Rlgl.DrawRenderBatchActive();
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedModelView = Rlgl.GetMatrixModelview();

        var (position, rotation) = camera.ViewPose;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _cameraUp = Vector3.Transform(Vector3.UnitY, rotation);
        _cameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        var aspect = (double)camera.Aspect;
        double near = camera.NearClipPlane, far = camera.FarClipPlane;
        if (camera.Orthographic)
        {
            double top = camera.OrthographicSize, right = top * aspect;
            Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(-right, right, -top, top, near, far));
        }
        else
        {
            Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * Space.SpaceMath.Deg2Rad, aspect, near, far));
        }
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(Mirror(position), Mirror(position + forward), Mirror(_cameraUp)));

        switch (clear)
        {
            case CameraClearFlags.SolidColor:
                var bg = camera.BackgroundColor;
                Rlgl.ClearColor(bg.R, bg.G, bg.B, bg.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                // Raylib clears colour and depth together; a closed colour mask leaves the colour alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var direction = Mirror(light.Direction);
        var lightColor = Channels(light.Color) * light.Intensity;
        var ambient = Channels(light.Ambient);
        Raylib.SetShaderValue(_lit.Shader, _lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit.Shader, _lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit.Shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Blended drawing that tests depth but does not write it, both faces shown.</summary>
    internal void BeginBlended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    internal void EndBlended()
    {
        // The batch is drawn with the state in force when it is flushed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    internal void EndCamera()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelView);
    }

    /// <summary>Clears the whole image when no camera does.</summary>
    internal static void ClearScreen(Color color) => Raylib.ClearBackground(new RlColor(color.R, color.G, color.B, color.A));

    internal static void Flush() => Rlgl.DrawRenderBatchActive();

    private unsafe void DrawParts(Shape shape, in Matrix4x4 world, ref RlMaterial material, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor(color.R, color.G, color.B, color.A);
        foreach (var (mesh, local) in Parts(shape))
            Raylib.DrawMesh(_meshes[mesh], material, ToRaylib(local * world));
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(-p.X, p.Y, p.Z);
    }

    /// <summary>
    /// A game-frame matrix (row vectors) as Raylib takes it: mirrored in x on both sides, which keeps the winding
    /// of the mirrored mesh, then transposed into Raylib's column-vector layout.
    /// </summary>
    private static Matrix4x4 ToRaylib(in Matrix4x4 m)
    {
        var mirrored = m;
        mirrored.M12 = -m.M12;
        mirrored.M13 = -m.M13;
        mirrored.M14 = -m.M14;
        mirrored.M21 = -m.M21;
        mirrored.M31 = -m.M31;
        mirrored.M41 = -m.M41;
        return Matrix4x4.Transpose(mirrored);
    }

    private static Vector3 Channels(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static float Inflation(float size, float width) => size < 1e-6f ? 1f : 1f + 2f * width / size;

    private static unsafe RlMaterial MaterialWith(RlShader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    private static (float Cos, float Sin)[] Rim(int segments)
    {
        var rim = new (float, float)[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            rim[i] = (MathF.Cos(a), MathF.Sin(a));
        }
        return rim;
    }

    private static Vector3 Extents(Shape shape) => shape switch
    {
        Shape.Cylinder or Shape.Capsule => new Vector3(1f, 2f, 1f),
        Shape.Plane => new Vector3(10f, 0f, 10f),
        _ => Vector3.One,
    };

    private const int CubeMesh = 0;
    private const int SphereMesh = 1;
    private const int TallCylinderMesh = 2;
    private const int ShortCylinderMesh = 3;
    private const int PlaneMesh = 4;
    private const int ConeMesh = 5;
    private const int MeshCount = 6;

    private static readonly (int Mesh, Matrix4x4 Local)[] BoxParts = [(CubeMesh, Matrix4x4.Identity)];
    private static readonly (int Mesh, Matrix4x4 Local)[] SphereParts = [(SphereMesh, Matrix4x4.Identity)];
    // Raylib's cylinders and cones stand on their base; these parts centre them on the object.
    private static readonly (int Mesh, Matrix4x4 Local)[] CylinderParts = [(TallCylinderMesh, Matrix4x4.CreateTranslation(0f, -1f, 0f))];
    private static readonly (int Mesh, Matrix4x4 Local)[] CapsuleParts =
    [
        (ShortCylinderMesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        (SphereMesh, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
        (SphereMesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
    ];
    private static readonly (int Mesh, Matrix4x4 Local)[] PlaneParts = [(PlaneMesh, Matrix4x4.Identity)];
    private static readonly (int Mesh, Matrix4x4 Local)[] ConeParts = [(ConeMesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f))];

    private static (int Mesh, Matrix4x4 Local)[] Parts(Shape shape) => shape switch
    {
        Shape.Box => BoxParts,
        Shape.Sphere => SphereParts,
        Shape.Cylinder => CylinderParts,
        Shape.Capsule => CapsuleParts,
        Shape.Plane => PlaneParts,
        Shape.Cone => ConeParts,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };
}
