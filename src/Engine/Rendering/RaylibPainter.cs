using System.Numerics;
using Engine.Devices;
using Engine.Diagnostics;
using Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Engine.Rendering;

/// <summary>
/// The window's painter: the one place that draws with Raylib, and the owner of what it draws with (meshes,
/// shaders, fonts, sprite textures), all let go before the window closes. A camera's pass takes everything in
/// the game's left-handed frame; Raylib's frame is right-handed, so every position, direction and mesh matrix
/// is mirrored in x on the way in, and the picture comes out as the game's numbers say.
/// With <see cref="Instancing"/> on, shapes, outlines and ground discs are gathered while they come in a row and
/// drawn when anything else comes: the shapes of one mesh and program as one instanced draw, the discs as one mesh.
/// </summary>
internal sealed class RaylibPainter : IPainter
{
    private const int DiscSegments = GroundDiscBatch.Segments;
    private const int BillboardSegments = 8;
    private const int RoundedCornerSegments = 8;
    private const float ShadowLift = GroundDiscBatch.ShadowLift;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly string[] FontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private static readonly (float Cos, float Sin)[] DiscRim = Rim(DiscSegments);
    private static readonly (float Cos, float Sin)[] BillboardRim = Rim(BillboardSegments);

    private readonly Mesh[] _meshes = new Mesh[MeshCount];
    private readonly Dictionary<Sprite, Texture2D> _textures = [];
    private readonly Dictionary<UiFont, Font> _uiFonts = [];
    private RlMaterial _lit;
    private RlMaterial _flat;
    private InstanceProgram? _litInstanced;
    private InstanceProgram? _flatInstanced;
    private readonly InstanceBatch[] _litBatches = new InstanceBatch[MeshCount];
    private readonly InstanceBatch[] _flatBatches = new InstanceBatch[MeshCount];
    // The batches holding instances, in the order their first instance came: the order they are drawn in.
    private readonly List<InstanceBatch> _filled = [];
    private GroundDiscBatch? _discs;
    private Gathering _gathering;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private int _litInstancedLightDirectionLoc;
    private int _litInstancedLightColorLoc;
    private int _litInstancedAmbientLoc;
    private int _lightDirectionLoc;
    private int _lightColorLoc;
    private int _ambientLoc;
    private Matrix4x4 _savedProjection;
    private Matrix4x4 _savedModelView;
    private Vector3 _cameraRight;
    private Vector3 _cameraUp;
    private Font _textFont;
    private bool _ownsTextFont;
    private bool _loaded;
    private bool _instancing = true;

    /// <summary>Gathers shapes into instanced draws and discs into one mesh; off, each is drawn by its own call.</summary>
    public bool Instancing
    {
        get => _instancing;
        set
        {
            // What was gathered is drawn first, so switching mid-frame keeps the order.
            Flush();
            _instancing = value;
        }
    }

    /// <summary>Mesh draw calls sent to the GPU so far: one per plain shape part, one per instanced batch or disc mesh.</summary>
    public long MeshDraws { get; private set; }

    /// <summary>Discs and billboards drawn through raylib's immediate-mode batch so far.</summary>
    public long ImmediateShapes { get; private set; }

    /// <summary>Makes the meshes, shaders and text font; only with the window open.</summary>
    public void Load()
    {
        if (_loaded) return;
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
        _litInstanced = new InstanceProgram(ShaderSources.LitInstancedVertex, ShaderSources.LitInstancedFragment);
        _flatInstanced = new InstanceProgram(ShaderSources.FlatInstancedVertex, ShaderSources.FlatInstancedFragment);
        _litInstancedLightDirectionLoc = Raylib.GetShaderLocation(_litInstanced.Shader, "lightDirection");
        _litInstancedLightColorLoc = Raylib.GetShaderLocation(_litInstanced.Shader, "lightColor");
        _litInstancedAmbientLoc = Raylib.GetShaderLocation(_litInstanced.Shader, "ambientColor");
        for (var mesh = 0; mesh < MeshCount; mesh++)
        {
            _litBatches[mesh] = new InstanceBatch(_meshes[mesh], _litInstanced);
            _flatBatches[mesh] = new InstanceBatch(_meshes[mesh], _flatInstanced);
        }
        _discs = new GroundDiscBatch();
        LoadTextFont();
        _loaded = true;
    }

    /// <summary>Lets go of everything made for drawing; while the window, and so the GL context, still exists.</summary>
    public void Unload()
    {
        if (!_loaded) return;
        _loaded = false;
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
        // Unloading a material unloads its shader too.
        Raylib.UnloadMaterial(_lit);
        Raylib.UnloadMaterial(_flat);
        _filled.Clear();
        _gathering = Gathering.Nothing;
        for (var mesh = 0; mesh < MeshCount; mesh++)
        {
            _litBatches[mesh].Dispose();
            _flatBatches[mesh].Dispose();
        }
        _litInstanced!.Dispose();
        _flatInstanced!.Dispose();
        _discs!.Dispose();
        if (_ownsTextFont) Raylib.UnloadFont(_textFont);
        _ownsTextFont = false;
        foreach (var (font, loaded) in _uiFonts)
        {
            if (font.Path is not null) Raylib.UnloadFont(loaded);
        }
        _uiFonts.Clear();
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    public void Clear(Color color)
    {
        Flush();
        Raylib.ClearBackground(ToRl(color));
    }

    public void BeginCamera(Camera camera, CameraClearFlags clear, LightSettings light)
    {
        Flush();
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
        var instanced = _litInstanced!.Shader;
        Raylib.SetShaderValue(instanced, _litInstancedLightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, _litInstancedLightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, _litInstancedAmbientLoc, ambient, ShaderUniformDataType.Vec3);
        _view = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
    }

    public void EndCamera()
    {
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelView);
    }

    public void BeginBlended()
    {
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    public void EndBlended()
    {
        // The batch is drawn with the state in force when it is flushed.
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawShape(Shape shape, Material? material, in Matrix4x4 world)
    {
        var color = material?.GetColor(Material.ColorId) ?? Color.White;
        if (Instancing) Gather(Gathering.Shapes, _litBatches, shape, world, color);
        else DrawParts(shape, world, ref _lit, color);
    }

    public void DrawSilhouette(Shape shape, in Matrix4x4 world, Color color, float width)
    {
        var extents = Extents(shape);
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var inflate = new Vector3(Inflation(extents.X * scale.X, width), Inflation(extents.Y * scale.Y, width), Inflation(extents.Z * scale.Z, width));
        var shell = Matrix4x4.CreateScale(inflate) * world;
        if (Instancing)
        {
            Gather(Gathering.Silhouettes, _flatBatches, shape, shell, color);
            return;
        }
        Rlgl.SetCullFace(CullFront);
        DrawParts(shape, shell, ref _flat, color);
        Rlgl.SetCullFace(CullBack);
    }

    public void DrawGroundDisc(Vector3 centre, float radius, Color color)
    {
        if (Instancing)
        {
            if (_gathering != Gathering.Discs) Flush();
            _gathering = Gathering.Discs;
            _discs!.Add(centre, radius, color);
            return;
        }
        ImmediateShapes++;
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

    public void DrawBillboard(Vector3 centre, float size, Color color)
    {
        Flush();
        ImmediateShapes++;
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

    public void BeginScreenLayer()
    {
        // Mirrored elements (negative scale) turn their triangles round; nothing of the interface is one-sided.
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void EndScreenLayer()
    {
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void PushTransform(in Matrix4x4 toScreen)
    {
        Flush();
        Rlgl.PushMatrix();
        // Raylib keeps matrices the other way round from System.Numerics.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(Flat(toScreen)));
    }

    /// <summary>
    /// The drawing keeps the depth raylib layers flat shapes at: an element scaled or moved in z (a scale tween
    /// writes all three axes) would otherwise carry its shapes out of the screen projection's depth range and vanish.
    /// </summary>
    private static Matrix4x4 Flat(Matrix4x4 m)
    {
        m.M13 = 0f;
        m.M23 = 0f;
        m.M31 = 0f;
        m.M32 = 0f;
        m.M33 = 1f;
        m.M34 = 0f;
        m.M43 = 0f;
        return m;
    }

    public void PopTransform()
    {
        Flush();
        Rlgl.PopMatrix();
    }

    public void BeginClip(ScreenRect box)
    {
        Flush();
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
    }

    public void EndClip()
    {
        Flush();
        Raylib.EndScissorMode();
    }

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        Flush();
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), ToRl(color));
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        Flush();
        var shortSide = MathF.Min(width, height);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), MathF.Min(1f, 2f * radius / shortSide), RoundedCornerSegments, ToRl(color));
    }

    public void FillFan(ReadOnlySpan<Vector2> points, Vector2 area, Sprite? sprite, Color color)
    {
        Flush();
        Rlgl.CheckRenderBatchLimit(4 * points.Length);
        Rlgl.SetTexture(sprite is null ? 0 : TextureOf(sprite).Id);
        // Quads, each a triangle with its last corner doubled, as sprites draw: a change of mode would make the
        // batch drop the texture, here or for the sprite drawn next.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            FanVertex(points[0], area);
            FanVertex(points[i], area);
            FanVertex(points[i + 1], area);
            FanVertex(points[i + 1], area);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawSprite(Sprite sprite, Rect source, Rect target, Color color)
    {
        Flush();
        Raylib.DrawTexturePro(TextureOf(sprite), ToRl(source), ToRl(target), Vector2.Zero, 0f, ToRl(color));
    }

    public void DrawSlicedSprite(Sprite sprite, Rect target, Color color)
    {
        Flush();
        var border = sprite.Border;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, sprite.Width, sprite.Height),
            Left = border.Left,
            Top = border.Top,
            Right = border.Right,
            Bottom = border.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(TextureOf(sprite), patch, ToRl(target), Vector2.Zero, 0f, ToRl(color));
    }

    public void DrawGlyphs(UiFont font, ReadOnlySpan<TextGlyph> glyphs, Color color, float alpha)
    {
        Flush();
        var loaded = FontOf(font);
        foreach (ref readonly var g in glyphs)
        {
            var tinted = UiPainter.Tint(g.Color ?? color, alpha);
            if (tinted.A != 0) Raylib.DrawTextCodepoint(loaded, g.Codepoint, g.Position, g.Size, ToRl(tinted));
        }
    }

    public void DrawText(string text, float x, float y, float size, Color color)
    {
        Flush();
        Raylib.DrawTextEx(_textFont, text, new Vector2(x, y), size, size / 16f, ToRl(color));
    }

    /// <summary>Draws what is being gathered; anything that draws otherwise, or reads the picture, calls this first.</summary>
    public void Flush()
    {
        if (_gathering == Gathering.Nothing) return;
        var gathered = _gathering;
        _gathering = Gathering.Nothing;
        // What the immediate-mode batch holds came before the gathered shapes.
        Rlgl.DrawRenderBatchActive();
        if (gathered == Gathering.Discs)
        {
            var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
            if (_discs!.Draw(mvp)) MeshDraws++;
            return;
        }
        if (gathered == Gathering.Silhouettes) Rlgl.SetCullFace(CullFront);
        foreach (var batch in _filled)
        {
            if (batch.Draw()) MeshDraws++;
        }
        _filled.Clear();
        if (gathered == Gathering.Silhouettes) Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// Adds the parts of a shape to the batches of their meshes. An instance carries what the plain draw hands the
    /// program as uniforms, made by raylib's own matrix functions in raylib's order, so both draws match.
    /// </summary>
    private void Gather(Gathering kind, InstanceBatch[] batches, Shape shape, in Matrix4x4 world, Color color)
    {
        if (_gathering != kind) Flush();
        _gathering = kind;
        var albedo = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        var lit = kind == Gathering.Shapes;
        foreach (var (mesh, local) in Parts(shape))
        {
            var batch = batches[mesh];
            if (batch.Count == 0) _filled.Add(batch);
            ref var instance = ref batch.Add();
            var model = ToRaylib(local * world);
            var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, _view), _projection);
            // Uniform matrices go up column by column; a transpose lays this struct out the same way.
            instance.Mvp = Matrix4x4.Transpose(mvp);
            // The normal matrix is the inverse's transpose; laid out by columns that is the inverse itself.
            instance.Normal = lit ? Raymath.MatrixInvert(model) : default;
            instance.Color = albedo;
        }
    }

    public float MeasureText(string text, float size) => Raylib.MeasureTextEx(_textFont, text, size, size / 16f).X;

    private void LoadTextFont()
    {
        var path = FontCandidates.FirstOrDefault(File.Exists);
        if (path is null)
        {
            Log.Warning("No TrueType font found on this machine (looked for DejaVu Sans); text uses the built-in font.");
            _textFont = Raylib.GetFontDefault();
            return;
        }
        _textFont = Raylib.LoadFontEx(path, 64, null!, 0);
        Raylib.SetTextureFilter(_textFont.Texture, TextureFilter.Bilinear);
        _ownsTextFont = true;
    }

    /// <summary>The rasterised form of an interface font, made on its first glyph.</summary>
    private Font FontOf(UiFont font)
    {
        if (!_uiFonts.TryGetValue(font, out var loaded))
        {
            if (font.Path is null)
            {
                loaded = Raylib.GetFontDefault();
            }
            else
            {
                loaded = Raylib.LoadFontEx(font.Path, UiFont.BaseSize, UiFont.Codepoints, UiFont.Codepoints.Length);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            }
            _uiFonts.Add(font, loaded);
        }
        return loaded;
    }

    /// <summary>A sprite's texture, made on its first draw.</summary>
    private Texture2D TextureOf(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite, out var texture))
        {
            texture = Raylib.LoadTexture(sprite.Path);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            _textures.Add(sprite, texture);
        }
        return texture;
    }

    private unsafe void DrawParts(Shape shape, in Matrix4x4 world, ref RlMaterial material, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(color);
        foreach (var (mesh, local) in Parts(shape))
        {
            Raylib.DrawMesh(_meshes[mesh], material, ToRaylib(local * world));
            MeshDraws++;
        }
    }

    private static RlColor ToRl(Color c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(-p.X, p.Y, p.Z);
    }

    private static void FanVertex(Vector2 p, Vector2 area)
    {
        Rlgl.TexCoord2f(area.X > 0 ? p.X / area.X : 0f, area.Y > 0 ? p.Y / area.Y : 0f);
        Rlgl.Vertex2f(p.X, p.Y);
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

    private enum Gathering
    {
        Nothing,
        Shapes,
        Silhouettes,
        Discs,
    }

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
