using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// Something seen: its name, where it stands, how far it is and where its body and its head are from
/// the cross-hair in degrees (yaw to the right, pitch up). Out of view only the side it is on is known: <see cref="InView"/>
/// is false, <see cref="Yaw"/> gives the turn toward it and the position and distance are not known.
/// <see cref="BodyShown"/> and <see cref="HeadShown"/> are false for a part hidden behind cover.
/// </summary>
public readonly record struct Sighting(string Name, bool InView, Vector3 Position, float Distance, float Yaw, float Pitch, float HeadPitch,
    bool BodyShown = true, bool HeadShown = true)
{
    /// <summary>Whether any of it shows to be shot at.</summary>
    public bool Exposed => BodyShown || HeadShown;
}
