using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>A shape's GPU mesh and the placement that centres it at unit size (GL space).</summary>
internal readonly record struct ShapeMesh(Mesh Mesh, Matrix4x4 Local);
