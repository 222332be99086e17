using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// Chooses which pickup on screen is worth a walk: a gun not yet carried, rounds when they run low,
/// health when hurt, a reward case; close by while a place is to be reached, farther when the
/// ground is quiet, and only ahead of the enemies when the need is pressing. A pickup that did
/// nothing when taken (rounds with the bat in hand) is walked round, so it does not hold the prompt.
/// </summary>
internal sealed class Scavenger
{
    /// <summary>Enemies farther than this leave time for a detour.</summary>
    private const float Quiet = 11f;
    private const float Detour = 8f;
    private const float Wander = 28f;

    /// <summary>A pressing need this close is taken whatever is near.</summary>
    private const float Grab = 4f;
    private const float Hurt = 65f;
    private const float BadlyHurt = 35f;

    /// <summary>How near two pickups must lie for the one to be walked round on the way to the other.</summary>
    private const float Crowded = 3.5f;

    /// <summary>Beyond the pickups' reach, so walking past one does not list it before the one wanted.</summary>
    private const float RoundBy = 0.9f;

    private readonly HashSet<string> _carried = new(StringComparer.Ordinal);

    public bool CarriesGun => _carried.Count > 0;

    /// <summary>A level starting again starts with none of the guns picked up before.</summary>
    public void Forget() => _carried.Clear();

    public void Read(Ammo ammo)
    {
        if (!ammo.Melee)
        {
            _carried.Add(PickupUses.Key(ammo.Gun));
        }
    }

    /// <summary>The pickup to go for now, or null; <paramref name="errand"/> is true while a place is to be reached.</summary>
    public Sighting? Choose(IPlayerView view, Gunner gun, Threats threats, bool errand)
    {
        Sighting? best = null;
        float bestScore = float.PositiveInfinity;
        bool quiet = threats.Nearest > Quiet;
        foreach (Sighting item in view.Pickups)
        {
            (float worth, bool pressing) = Worth(item.Name, view, gun);
            if (worth <= 0f)
            {
                continue;
            }
            bool allowed = quiet ? item.Distance <= (errand ? Detour : Wander) : pressing && (item.Distance < Grab || item.Distance + 2f < threats.Nearest || AwayFromThem(view, threats, item));
            float score = item.Distance / worth;
            if (allowed && score < bestScore)
            {
                best = item;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>Whether <paramref name="item"/> lies on the side away from the enemies close by, so the way to it is a retreat.</summary>
    private static bool AwayFromThem(IPlayerView view, Threats threats, Sighting item)
    {
        Vector3 way = Bearings.Flat(item.Position - view.PlayerPosition);
        return threats.Away != Vector3.Zero && way != Vector3.Zero && item.Distance < Wander
            && Vector3.Dot(Vector3.Normalize(way), Vector3.Normalize(threats.Away)) > 0.3f;
    }

    /// <summary>Whether taking <paramref name="name"/> now does any good.</summary>
    public bool Useful(string name, IPlayerView view, Gunner gun) => Worth(name, view, gun).Worth > 0f;

    /// <summary>Where to walk to take <paramref name="item"/>: past its far side when a pickup of no use lies close to it.</summary>
    public Vector3 Approach(IPlayerView view, Sighting item, Gunner gun)
    {
        Vector3 push = Vector3.Zero;
        foreach (Sighting other in view.Pickups)
        {
            Vector3 from = Bearings.Flat(item.Position - other.Position);
            float d = from.Length();
            if (d > 0.05f && d < Crowded && !Useful(other.Name, view, gun))
            {
                push += from / d;
            }
        }
        if (push == Vector3.Zero)
        {
            return item.Position;
        }
        Vector3 at = item.Position + (Vector3.Normalize(push) * RoundBy);
        return view.IsWalkable(at) ? at : item.Position;
    }

    private (float Worth, bool Pressing) Worth(string name, IPlayerView view, Gunner gun) => PickupUses.Of(name) switch
    {
        PickupUse.Weapon when !Carries(name) => (3f, true),
        PickupUse.Ammo when CarriesGun && gun.LowOnRounds => (2f, gun.Short),
        PickupUse.Health when view.Health < Hurt => (view.Health < BadlyHurt ? 3f : 1.5f, view.Health < BadlyHurt),
        PickupUse.Case => (1f, false),
        _ => (0f, false),
    };

    private bool Carries(string title)
    {
        string key = PickupUses.Key(title);
        foreach (string gun in _carried)
        {
            if (key.StartsWith(gun, StringComparison.Ordinal) || gun.StartsWith(key, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
