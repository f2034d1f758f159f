using System.Runtime.InteropServices;

namespace Morvantic.Engine;

/// <summary>What differs between copies of one mesh and material drawn together; laid out as the GPU reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public Matrix4x4 localToWorld;
    public Vector4 color;
    public Vector4 emission;

    /// <summary>The bit of the object's layer, so that lights can leave out what their mask excludes.</summary>
    public int layerBit;

    public const int Size = 64 + 16 + 16 + 4;
}
