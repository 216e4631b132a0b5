/*
 * Draws a fixed snapshot of a scene through Raylib in two interchangeable ways, so that their
 * frame costs can be compared. The constructor reads camera, light, renderers and shadows into
 * mesh parts, outline shells and discs, then groups parts and shells into one Batch per mesh.
 * DrawOneCallFrame and DrawInstancedFrame both work between BeginFrame and EndFrame, in the order
 * parts, shells, discs, and rely on the matrices BeginFrame sets. Positions are mirrored in X on
 * their way to Raylib, either up front or as vertices are written. A graphics context has to exist
 * from construction until Dispose.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace Game.Benchmarks;

/// <summary>
/// The drawing benchmarks' scene drawn straight with Raylib-cs, nothing of the engine between: its own meshes and
/// shaders (the engine's GLSL), the camera, light, matrices and colours read once from the built scene. Either one
/// call per shape part with immediate-mode 16-segment discs, as the engine's plain drawing does, or instanced: one
/// draw per mesh and program with per-instance matrices and colour, the discs as one mesh. Each frame does what a
/// moving scene would: the instanced one works out and uploads every instance's data anew.
/// </summary>
internal sealed unsafe class RawSceneDrawing : IDisposable
{
    private const int Segments = 16;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    /// <summary>
    /// Sixteen floats of transform, sixteen of normal matrix and four of colour: 144 bytes, the
    /// stride that PerInstance and Draw both count on.
    /// </summary>
    private const int InstanceSize = 36 * sizeof(float);
    /// <summary>
    /// Three floats of position and one float slot that holds four colour bytes: 16 bytes.
    /// </summary>
    private const int DiscVertexSize = 4 * sizeof(float);

    /// <summary>
    /// Unit circle points shared by both disc paths, so that a frame needs no trigonometry.
    /// </summary>
    private static readonly (float Cos, float Sin)[] Rim = MakeRim();

    // Meshes: cube, sphere, tall cylinder, short cylinder, plane, cone.
    private readonly Mesh[] _meshes = new Mesh[6];
    private readonly RlMaterial _lit;
    private readonly RlMaterial _flat;
    private readonly Raylib_cs.Shader _litInstanced;
    private readonly Raylib_cs.Shader _flatInstanced;
    private readonly Raylib_cs.Shader _discShader;
    /// <summary>
    /// Locations in the order direction, colour, ambient; BeginFrame picks them by index.
    /// </summary>
    private readonly int[] _litLocs;
    private readonly int[] _litInstancedLocs;
    private readonly Matrix4x4 _projection;
    private readonly Matrix4x4 _view;
    private readonly Color _background;
    private readonly Vector3 _lightDirection;
    private readonly Vector3 _lightColor;
    private readonly Vector3 _ambient;
    /// <summary>
    /// Mesh is an index into _meshes, and Model has already been through ToRaylib.
    /// </summary>
    private readonly List<(int Mesh, Matrix4x4 Model, RlColor Color)> _parts = [];
    private readonly List<(int Mesh, Matrix4x4 Model, RlColor Color)> _shells = [];
    /// <summary>
    /// Centres keep the scene's own X sign; the code that writes disc vertices negates it.
    /// </summary>
    private readonly List<(Vector3 Centre, float Radius, Color Color)> _discs = [];
    private readonly List<Batch> _partBatches = [];
    private readonly List<Batch> _shellBatches = [];
    private readonly uint _discArray;
    private readonly uint _discBuffer;
    private readonly int _discMvp;
    private readonly float[] _discVertices;

    public RawSceneDrawing(Camera camera, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<BlobShadow> shadows, LightSettings light, OutlineFeature? outline)
    {
        _meshes[0] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[1] = Raylib.GenMeshSphere(0.5f, 14, 18);
        _meshes[2] = Raylib.GenMeshCylinder(0.5f, 2f, 20);
        _meshes[3] = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _meshes[4] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        _meshes[5] = Raylib.GenMeshCone(0.5f, 1f, 20);
        _lit = Raylib.LoadMaterialDefault();
        _lit.Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        _flat = Raylib.LoadMaterialDefault();
        _flat.Shader = Raylib.LoadShaderFromMemory(ShaderSources.FlatVertex, ShaderSources.FlatFragment);
        _litInstanced = Raylib.LoadShaderFromMemory(ShaderSources.LitInstancedVertex, ShaderSources.LitInstancedFragment);
        _flatInstanced = Raylib.LoadShaderFromMemory(ShaderSources.FlatInstancedVertex, ShaderSources.FlatInstancedFragment);
        _discShader = Raylib.LoadShaderFromMemory(ShaderSources.VertexColorVertex, ShaderSources.VertexColorFragment);
        _litLocs = LightLocations(_lit.Shader);
        _litInstancedLocs = LightLocations(_litInstanced);

        var (position, rotation) = camera.ViewPose;
        // The camera looks along its local +Z, so the look-at target is one unit ahead that way.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        _projection = Raymath.MatrixPerspective(camera.FieldOfView * (MathF.PI / 180f), (double)camera.Aspect, camera.NearClipPlane, camera.FarClipPlane);
        // Position, target and up are all mirrored, to agree with the models that ToRaylib
        // mirrors.
        _view = Raymath.MatrixLookAt(Mirror(position), Mirror(position + forward), Mirror(up));
        _background = camera.BackgroundColor;
        _lightDirection = Mirror(light.Direction);
        _lightColor = Channels(light.Color) * light.Intensity;
        _ambient = Channels(light.Ambient);

        foreach (var renderer in renderers)
        {
            var world = renderer.Transform.LocalToWorldMatrix;
            // A renderer without a material is drawn white.
            var color = renderer.SharedMaterial?.GetColor(Material.ColorId) ?? Color.White;
            // In row-vector order the part's own offset applies first, then the renderer's
            // transform. ToRaylib takes the finished product, since its result uses the other
            // multiplication order.
            foreach (var (mesh, local) in Parts(renderer.Shape))
                _parts.Add((mesh, ToRaylib(local * world), ToRl(color)));
        }
        if (outline is not null)
        {
            foreach (var renderer in renderers)
            {
                if (!outline.Selects(renderer)) continue;
                var world = renderer.Transform.LocalToWorldMatrix;
                // The scale stands before world, so the shell grows along the shape's own axes.
                var shell = Matrix4x4.CreateScale(Inflation(renderer.Shape, world, outline.DefaultWidth)) * world;
                foreach (var (mesh, local) in Parts(renderer.Shape))
                    _shells.Add((mesh, ToRaylib(local * shell), ToRl(outline.DefaultColor)));
            }
        }
        // A shadow becomes a black disc at its ground height, with half the size as radius and the
        // opacity as alpha.
        foreach (var shadow in shadows)
            _discs.Add((shadow.Transform.Position with { Y = shadow.GroundHeight }, shadow.Size * 0.5f, Color.FromFloats(0f, 0f, 0f, shadow.Opacity)));

        // Batches in the order their mesh first comes, as the engine draws them.
        foreach (var (mesh, _, _) in _parts)
        {
            // The capacity must cover every part with this mesh, because Draw writes one instance
            // for each. A lone capsule needs room for one cylinder and two spheres.
            if (_partBatches.All(b => b.Mesh != mesh)) _partBatches.Add(new Batch(_meshes[mesh], mesh, _litInstanced, _parts.Count(p => p.Mesh == mesh)));
        }
        foreach (var (mesh, _, _) in _shells)
        {
            if (_shellBatches.All(b => b.Mesh != mesh)) _shellBatches.Add(new Batch(_meshes[mesh], mesh, _flatInstanced, _shells.Count(p => p.Mesh == mesh)));
        }

        // Nine vertices of four floats per segment: 16 * 9 * 4 = 576 floats a disc.
        _discVertices = new float[_discs.Count * Segments * 9 * 4];
        _discMvp = Raylib.GetShaderLocation(_discShader, "mvp");
        _discArray = Rlgl.LoadVertexArray();
        // The vertex array has to be bound before the attributes are set, since it records them
        // together with the buffer bound at that moment.
        Rlgl.EnableVertexArray(_discArray);
        _discBuffer = Rlgl.LoadVertexBuffer(null, _discVertices.Length * sizeof(float), true);
        var at = (uint)Raylib.GetShaderLocationAttrib(_discShader, "vertexPosition");
        Rlgl.SetVertexAttribute(at, 3, GlFloat, false, DiscVertexSize, 0);
        Rlgl.EnableVertexAttribute(at);
        at = (uint)Raylib.GetShaderLocationAttrib(_discShader, "vertexColor");
        // The colour bytes follow 12 bytes of position and are normalised, so 255 reaches the
        // shader as 1.
        Rlgl.SetVertexAttribute(at, 4, GlUnsignedByte, true, DiscVertexSize, 12);
        Rlgl.EnableVertexAttribute(at);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>GPU draw calls of the last frame: mesh draws, and shapes through the immediate-mode batch.</summary>
    public (int MeshDraws, int Immediate) LastFrame { get; private set; }

    /// <summary>One frame, one call per shape part; <paramref name="beforeShow"/> runs once it is drawn, before it is shown.</summary>
    public void DrawOneCallFrame(Action? beforeShow = null)
    {
        var (projection, modelView) = BeginFrame(_lit.Shader, _litLocs);
        foreach (var (mesh, model, color) in _parts)
        {
            // Maps points to native memory, so the colour can change although the material field
            // is readonly. DrawMesh reads it during the call, so it is set before each draw.
            _lit.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(_meshes[mesh], _lit, model);
        }
        foreach (var (mesh, model, color) in _shells)
        {
            // Culling front faces leaves only the far side of the enlarged shell, which shows as a
            // rim around the shape. Back-face culling returns after the draw.
            Rlgl.SetCullFace(0);
            _flat.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(_meshes[mesh], _flat, model);
            Rlgl.SetCullFace(1);
        }
        // Queued vertices are drawn with the state in force when they are flushed, so the flush
        // precedes the change. The discs then test depth without writing it, which keeps one
        // transparent edge from hiding another, and their winding does not matter.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (centre, radius, color) in _discs)
            ImmediateDisc(centre, radius, color);
        EndFrame(projection, modelView, beforeShow);
        LastFrame = (_parts.Count + _shells.Count, _discs.Count);
    }

    /// <summary>One frame drawn instanced: a draw per mesh and program, the discs as one mesh.</summary>
    public void DrawInstancedFrame(Action? beforeShow = null)
    {
        var (projection, modelView) = BeginFrame(_litInstanced, _litInstancedLocs);
        var draws = 0;
        Rlgl.DrawRenderBatchActive();
        foreach (var batch in _partBatches)
            draws += batch.Draw(_parts, _view, _projection, withNormals: true);
        if (_shellBatches.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            // One change of culling serves all shell batches, and is undone before the discs.
            Rlgl.SetCullFace(0);
            foreach (var batch in _shellBatches)
                draws += batch.Draw(_shells, _view, _projection, withNormals: false);
            Rlgl.SetCullFace(1);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        draws += DrawDiscMesh();
        EndFrame(projection, modelView, beforeShow);
        LastFrame = (draws, 0);
    }

    /// <summary>
    /// Opens the frame and hands back the previous matrices, which EndFrame needs to restore. Light
    /// uniforms belong to a program, so the caller passes the lit program it will draw with and
    /// that program's locations.
    /// </summary>
    private (Matrix4x4 Projection, Matrix4x4 ModelView) BeginFrame(Raylib_cs.Shader lit, int[] lightLocs)
    {
        Raylib.BeginDrawing();
        // Anything still queued must be drawn under the old matrices before they are replaced.
        Rlgl.DrawRenderBatchActive();
        var saved = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        Rlgl.ClearColor(_background.R, _background.G, _background.B, _background.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Raylib.SetShaderValue(lit, lightLocs[0], _lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, lightLocs[1], _lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, lightLocs[2], _ambient, ShaderUniformDataType.Vec3);
        return saved;
    }

    /// <summary>
    /// Flushes first, because the one-call path leaves its discs queued and they need the depth
    /// mask, culling and matrices of the scene. The callback runs with the saved matrices back in
    /// place, before EndDrawing shows the frame.
    /// </summary>
    private static void EndFrame(Matrix4x4 projection, Matrix4x4 modelView, Action? beforeShow)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        beforeShow?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Queues a disc that is solid out to 45% of its radius and fades to zero alpha at the rim:
    /// with radius 2 the fade runs from 0.9 to 2.
    /// </summary>
    private static void ImmediateDisc(Vector3 centre, float radius, Color color)
    {
        var inner = radius * 0.45f;
        var edge = color with { A = 0 };
        // The small lift keeps the disc from fighting in the depth test with a floor at the same
        // height.
        var y = centre.Y + 0.01f;
        // Reserves room for the disc's 144 vertices before Begin, flushing the batch if they would
        // not fit.
        Rlgl.CheckRenderBatchLimit(Segments * 9);
        Rlgl.Begin(4);
        for (var i = 0; i < Segments; i++)
        {
            var (c0, s0) = Rim[i];
            // The modulo closes the circle: segment 15 joins points 15 and 0.
            var (c1, s1) = Rim[(i + 1) % Segments];
            // One triangle covers the solid middle, the next two the fading band outside it.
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

    /// <summary>
    /// The colour comes first, because Rlgl gives each vertex the current one. X is negated here
    /// since no mirrored model matrix is applied to discs.
    /// </summary>
    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(-p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Rewrites the triangles of all discs, uploads them and draws them in one call. It reads the
    /// current Rlgl matrices, so it has to run between BeginFrame and EndFrame.
    /// </summary>
    private int DrawDiscMesh()
    {
        var v = _discVertices;
        var at = 0;
        foreach (var (centre, radius, color) in _discs)
        {
            var inner = radius * 0.45f;
            // Red goes in the lowest byte, so on a little-endian machine the bytes lie in memory
            // as R, G, B, A. The bits are reinterpreted, not converted: black with alpha 128
            // becomes 0x80000000, and its edge 0.
            var solid = BitConverter.UInt32BitsToSingle((uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24));
            var edge = BitConverter.UInt32BitsToSingle((uint)(color.R | color.G << 8 | color.B << 16));
            var y = centre.Y + 0.01f;
            for (var i = 0; i < Segments; i++)
            {
                var (c0, s0) = Rim[i];
                var (c1, s1) = Rim[(i + 1) % Segments];
                float ix0 = -(centre.X + c0 * inner), iz0 = centre.Z + s0 * inner;
                float ix1 = -(centre.X + c1 * inner), iz1 = centre.Z + s1 * inner;
                float ox0 = -(centre.X + c0 * radius), oz0 = centre.Z + s0 * radius;
                float ox1 = -(centre.X + c1 * radius), oz1 = centre.Z + s1 * radius;
                at = Put(v, at, -centre.X, y, centre.Z, solid);
                at = Put(v, at, ix0, y, iz0, solid);
                at = Put(v, at, ix1, y, iz1, solid);
                at = Put(v, at, ix0, y, iz0, solid);
                at = Put(v, at, ox0, y, oz0, edge);
                at = Put(v, at, ox1, y, oz1, edge);
                at = Put(v, at, ix0, y, iz0, solid);
                at = Put(v, at, ox1, y, oz1, edge);
                at = Put(v, at, ix1, y, iz1, solid);
            }
        }
        Rlgl.EnableShader(_discShader.Id);
        // A uniform is set on the bound program, so EnableShader comes first. The model-view
        // matrix is just the view, as the vertices are already in world space.
        Rlgl.SetUniformMatrix(_discMvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(_discArray);
        fixed (float* data = v)
            Rlgl.UpdateVertexBuffer(_discBuffer, data, at * sizeof(float), 0);
        // The index counts floats, four to a vertex, so one disc gives 576 / 4 = 144 vertices.
        Rlgl.DrawVertexArray(0, at / 4);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        return 1;
    }

    /// <summary>
    /// Returns the next free index, which lets the calls chain without a separate counter.
    /// </summary>
    private static int Put(float[] v, int at, float x, float y, float z, float color)
    {
        v[at] = x;
        v[at + 1] = y;
        v[at + 2] = z;
        v[at + 3] = color;
        return at + 4;
    }

    private static int[] LightLocations(Raylib_cs.Shader shader) =>
    [
        Raylib.GetShaderLocation(shader, "lightDirection"),
        Raylib.GetShaderLocation(shader, "lightColor"),
        Raylib.GetShaderLocation(shader, "ambientColor"),
    ];

    /// <summary>
    /// Works out, per local axis, the factor that puts the shell's surface the given width outside
    /// the shape in world units. The extents are the unscaled sizes that Parts builds, and the
    /// length of each matrix row is the world scale of that axis, whatever the rotation.
    /// </summary>
    private static Vector3 Inflation(Shape shape, Matrix4x4 world, float width)
    {
        var extents = shape switch
        {
            Shape.Cylinder or Shape.Capsule => new Vector3(1f, 2f, 1f),
            Shape.Plane => new Vector3(10f, 0f, 10f),
            _ => Vector3.One,
        };
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        return new Vector3(Inflate(extents.X * scale.X, width), Inflate(extents.Y * scale.Y, width), Inflate(extents.Z * scale.Z, width));
    }

    /// <summary>
    /// The width is added on both sides: size 2 and width 0.1 give 1 + 0.2 / 2 = 1.1, so a new size
    /// of 2.2. A flat axis, such as a plane's Y, keeps factor 1 instead of dividing by zero.
    /// </summary>
    private static float Inflate(float size, float width) => size < 1e-6f ? 1f : 1f + 2f * width / size;

    /// <summary>
    /// Raylib's cylinders and cones stand on y = 0, so they are lowered by half their height to
    /// centre them. A capsule is a cylinder of height 1 with spheres of radius 0.5 centred on its
    /// ends, 2 high in all.
    /// </summary>
    private static (int Mesh, Matrix4x4 Local)[] Parts(Shape shape) => shape switch
    {
        Shape.Box => [(0, Matrix4x4.Identity)],
        Shape.Sphere => [(1, Matrix4x4.Identity)],
        Shape.Cylinder => [(2, Matrix4x4.CreateTranslation(0f, -1f, 0f))],
        Shape.Capsule => [(3, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)), (1, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)), (1, Matrix4x4.CreateTranslation(0f, -0.5f, 0f))],
        Shape.Plane => [(4, Matrix4x4.Identity)],
        Shape.Cone => [(5, Matrix4x4.CreateTranslation(0f, -0.5f, 0f))],
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Negates X on both the input and output side, so M11 flips twice and stays as it is, then
    /// transposes to Raylib's column-vector form. A translation of (3, 0, 5) in M41 to M43 ends up
    /// as -3, 0, 5 in M14, M24 and M34.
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

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Vector3 Channels(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static RlColor ToRl(Color c) => new(c.R, c.G, c.B, c.A);

    private static (float Cos, float Sin)[] MakeRim()
    {
        var rim = new (float, float)[Segments];
        for (var i = 0; i < Segments; i++)
        {
            // Steps of 22.5 degrees from (1, 0); the closing point is not stored, so readers wrap
            // the index.
            var a = i * MathF.Tau / Segments;
            rim[i] = (MathF.Cos(a), MathF.Sin(a));
        }
        return rim;
    }

    public void Dispose()
    {
        foreach (var batch in _partBatches.Concat(_shellBatches))
            batch.Dispose();
        Rlgl.UnloadVertexArray(_discArray);
        Rlgl.UnloadVertexBuffer(_discBuffer);
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
        // UnloadMaterial also releases the material's own shader, so only the three shaders held
        // outside a material are unloaded separately.
        Raylib.UnloadMaterial(_lit);
        Raylib.UnloadMaterial(_flat);
        Raylib.UnloadShader(_litInstanced);
        Raylib.UnloadShader(_flatInstanced);
        Raylib.UnloadShader(_discShader);
    }

    /// <summary>One mesh drawn with one instanced program: its vertices, its instance buffer, its vertex array.</summary>
    private sealed class Batch : IDisposable
    {
        private readonly uint _array;
        private readonly uint _instances;
        private readonly List<uint> _buffers = [];
        private readonly float[] _data;
        private readonly int _count;
        private readonly bool _indexed;
        private readonly uint _program;

        /// <summary>
        /// Uploads its own copy of the mesh from the arrays in main memory, so the mesh must still
        /// be loaded. The vertex array is bound throughout, so that it records each attribute and
        /// the index buffer.
        /// </summary>
        public Batch(Mesh mesh, int meshIndex, Raylib_cs.Shader program, int capacity)
        {
            Mesh = meshIndex;
            _program = program.Id;
            _data = new float[capacity * 36];
            _array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_array);
            Attribute(program, "vertexPosition", mesh.Vertices, mesh.VertexCount);
            Attribute(program, "vertexNormal", mesh.Normals, mesh.VertexCount);
            _indexed = mesh.Indices != null;
            if (_indexed) _buffers.Add(Rlgl.LoadVertexBufferElement(mesh.Indices, mesh.TriangleCount * 3 * sizeof(ushort), false));
            // Counts indices for an indexed mesh and plain vertices otherwise; Draw chooses its
            // call to match.
            _count = _indexed ? mesh.TriangleCount * 3 : mesh.VertexCount;
            // Loading leaves this buffer bound, and the PerInstance calls refer to the bound
            // buffer, so they have to follow it.
            _instances = Rlgl.LoadVertexBuffer(null, capacity * InstanceSize, true);
            PerInstance(program, "instanceMvp", 4, 0);
            PerInstance(program, "instanceNormal", 4, 64);
            PerInstance(program, "instanceColor", 1, 128);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
        }

        public int Mesh { get; }

        /// <summary>
        /// Takes the full list and picks out its own mesh. The list must hold no more matching
        /// entries than the capacity given at construction, or the writes run past _data.
        /// </summary>
        public int Draw(List<(int Mesh, Matrix4x4 Model, RlColor Color)> all, Matrix4x4 view, Matrix4x4 projection, bool withNormals)
        {
            var n = 0;
            foreach (var (mesh, model, color) in all)
            {
                if (mesh != Mesh) continue;
                // Transposed so that the floats lie in memory column by column, as a matrix
                // attribute is read.
                var mvp = Matrix4x4.Transpose(Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
                // Written without a transpose, the inverse reaches the shader as the inverse
                // transpose, which keeps normals perpendicular under uneven scale. Shells skip the
                // inversion and store zeros.
                var normal = withNormals ? Raymath.MatrixInvert(model) : default;
                var at = n++ * 36;
                MemoryMarshal.Write(MemoryMarshal.AsBytes(_data.AsSpan(at, 16)), in mvp);
                MemoryMarshal.Write(MemoryMarshal.AsBytes(_data.AsSpan(at + 16, 16)), in normal);
                _data[at + 32] = color.R / 255f;
                _data[at + 33] = color.G / 255f;
                _data[at + 34] = color.B / 255f;
                _data[at + 35] = color.A / 255f;
            }
            Rlgl.EnableShader(_program);
            Rlgl.EnableVertexArray(_array);
            // Uploads just the n instances filled in this frame.
            fixed (float* data = _data)
                Rlgl.UpdateVertexBuffer(_instances, data, n * InstanceSize, 0);
            if (_indexed) Rlgl.DrawVertexArrayElementsInstanced(0, _count, null, n);
            else Rlgl.DrawVertexArrayInstanced(0, _count, n);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
            Rlgl.DisableShader();
            return 1;
        }

        private void Attribute(Raylib_cs.Shader program, string name, float* values, int vertices)
        {
            var location = Raylib.GetShaderLocationAttrib(program, name);
            // A program without this attribute reports a negative location and gets no buffer for
            // it.
            if (location < 0) return;
            _buffers.Add(Rlgl.LoadVertexBuffer(values, vertices * 3 * sizeof(float), false));
            Rlgl.SetVertexAttribute((uint)location, 3, GlFloat, false, 0, 0);
            Rlgl.EnableVertexAttribute((uint)location);
        }

        /// <summary>
        /// A matrix attribute takes one location per column of four floats: column 2 of
        /// instanceNormal starts at byte 64 + 32 = 96. Divisor 1 moves to the next value once per
        /// instance instead of once per vertex.
        /// </summary>
        private static void PerInstance(Raylib_cs.Shader program, string name, int columns, int offset)
        {
            var location = Raylib.GetShaderLocationAttrib(program, name);
            if (location < 0) return;
            for (var c = 0; c < columns; c++)
            {
                Rlgl.SetVertexAttribute((uint)(location + c), 4, GlFloat, false, InstanceSize, offset + c * 16);
                Rlgl.EnableVertexAttribute((uint)(location + c));
                Rlgl.SetVertexAttributeDivisor((uint)(location + c), 1);
            }
        }

        /// <summary>
        /// Frees what this batch loaded; the mesh and the program belong to the outer class.
        /// </summary>
        public void Dispose()
        {
            Rlgl.UnloadVertexArray(_array);
            Rlgl.UnloadVertexBuffer(_instances);
            foreach (var buffer in _buffers)
                Rlgl.UnloadVertexBuffer(buffer);
        }
    }
}
