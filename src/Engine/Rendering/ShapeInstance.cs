using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// What one instance of an instanced draw carries, laid out as the GPU reads it: the matrices column by column
/// (the plain draw's model-view-projection and normal matrices) and the material's colour as floats.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeInstance
{
    public Matrix4x4 Mvp;
    public Matrix4x4 Normal;
    public Vector4 Color;

    public static readonly int Size = Marshal.SizeOf<ShapeInstance>();
}
