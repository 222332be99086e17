using System.Numerics;

namespace Greyacre.Content.Rigs;

/// <summary>A limb object that only carries parts: named <paramref name="Name"/>, under the rig limb <paramref name="Parent"/>, at <paramref name="Offset"/>.</summary>
public readonly record struct ExtraLimb(string Name, string Parent, Vector3 Offset);
