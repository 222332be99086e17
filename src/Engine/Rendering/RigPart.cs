using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>One solid piece of a character: a box of <paramref name="Size"/> centred at <paramref name="Centre"/> in the frame of limb <paramref name="Limb"/>.</summary>
/// <param name="Limb">Index of the limb that carries it (into <see cref="RigModel.LimbNames"/>).</param>
/// <param name="Centre">Box centre in the limb's frame, metres.</param>
/// <param name="Size">Box size in the limb's frame, metres.</param>
/// <param name="Colour">Flat colour, multiplied with the renderer's tint.</param>
/// <param name="Detail">A small piece (hands, feet, carried things) left out beyond <see cref="RigRenderer.DetailDistance"/>.</param>
/// <param name="OpenEnds">Leaves out the box's ends along the limb (its ±y faces), for segments whose ends sit inside their neighbours.</param>
public readonly record struct RigPart(int Limb, Vector3 Centre, Vector3 Size, Rgba Colour, bool Detail = false, bool OpenEnds = false);
