using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// The objective marker: its distance in metres, and where the target is. On screen the place is
/// known (<see cref="Position"/>); off screen only the turn toward it, in degrees to the right (<see cref="Yaw"/>).
/// </summary>
public readonly record struct MarkerSight(bool OnScreen, Vector3 Position, float Metres, float Yaw);
