/*
 * Turns one character's shots, swings and wounds into short-lived pooled shapes and positioned
 * sounds. Frame first brings the event subscriptions in line with Player, then advances the pool,
 * so a newly assigned Player is heard from the next Frame on, not from the assignment. After that
 * the motor's events drive the rest: a shot draws its flash and tracers and ends in Blood or
 * Sparks for pellets that struck, a swing only plays a sound, and a wound calls Blood. Blood is
 * also called directly by MeleeHitReporter for blows that land.
 */
using System.Numerics;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Kit.Effects;

/// <summary>
/// The look and sound of the player's fight: a muzzle flash, a tracer and the shot's sound for
/// every shot, sparks where bullets strike scenery and blood where they (or blows) strike flesh,
/// and the swish of each swing.
/// </summary>
public sealed class ShotEffects : Component, IFrameHandler
{
    /// <summary>Shot sounds by calibre (indexed by <see cref="GunCalibre"/>).</summary>
    public AudioClip[] gunshots = [];
    public List<AudioClip> fleshHits = [];
    public List<AudioClip> surfaceHits = [];
    public List<AudioClip> swishes = [];

    private static readonly Rgba FlashColour = new(255, 226, 140);
    private static readonly Rgba TracerColour = new(255, 240, 190);
    private static readonly Rgba SparkColour = new(255, 190, 80);
    private static readonly Rgba BloodColour = new(120, 12, 10);

    private EffectPool? _pool;
    /// <summary>
    /// The motor the handlers are attached to now. It can differ from Player until the next Frame,
    /// and Follow needs it to detach from the right one.
    /// </summary>
    private CharacterMotor? _followed;

    /// <summary>The character whose shots, swings and wounds are shown.</summary>
    public CharacterMotor? Player { get; set; }

    protected override void Created() => _pool = new EffectPool(World, Owner, 128);

    /// <summary>
    /// Detaches the handlers so the motor stops calling this component; a later Frame attaches them
    /// again, because _followed is then null.
    /// </summary>
    protected override void Deactivated() => Follow(null);

    public void Frame()
    {
        Follow(Player);
        _pool?.Advance(Clock.DeltaTime);
    }

    /// <summary>Droplets of blood bursting from <paramref name="at"/> toward <paramref name="toward"/>.</summary>
    public void Blood(Vector3 at, Vector3 toward, int droplets = 5)
    {
        for (int i = 0; i < droplets; i++)
        {
            Vector3 velocity = (toward * World.Random.Range(0.5f, 2f)) + (World.Random.OnUnitSphere() * 1.4f) + (Axes.Up * 0.8f);
            _pool?.Show(Shape.Sphere, at, Quaternion.Identity, new Vector3(World.Random.Range(0.05f, 0.1f)), BloodColour, 0.5f, velocity, 9.8f);
        }
        Play(fleshHits, at, 0.9f);
    }

    /// <summary>Sparks flying off scenery at <paramref name="at"/>.</summary>
    public void Sparks(Vector3 at, Vector3 away)
    {
        for (int i = 0; i < 4; i++)
        {
            Vector3 velocity = (away * 2.5f) + (World.Random.OnUnitSphere() * 2f);
            _pool?.Show(Shape.Box, at, Quaternion.Identity, new Vector3(0.035f), SparkColour, 0.25f, velocity, 9.8f);
        }
        Play(surfaceHits, at, 0.5f);
    }

    private void OnFired(Gun gun)
    {
        Vector3 muzzle = gun.LastShot.Muzzle;
        // Each gun's own flash: a ball and a tongue of fire out along the barrel, sized by the gun.
        Vector3 barrel = gun.Transform.Forward;
        float size = gun.FlashSize;
        _pool?.Show(Shape.Sphere, muzzle, Quaternion.Identity, new Vector3(size), FlashColour, 0.05f);
        // The centre lies 0.8 of the size ahead and the box is 1.6 long, so its rear face sits at
        // the muzzle: size 0.1 spans 0 to 0.16 along the barrel.
        _pool?.Show(Shape.Box, muzzle + (barrel * size * 0.8f), Transform.LookRotation(barrel, Axes.Up), new Vector3(size * 0.35f, size * 0.35f, size * 1.6f), FlashColour, 0.04f);
        ReadOnlySpan<Vector3> ends = gun.PelletEnds;
        ReadOnlySpan<bool> flesh = gun.PelletStruckFlesh;
        for (int i = 0; i < ends.Length; i++)
        {
            Vector3 line = ends[i] - muzzle;
            float length = line.Length();
            // A pellet that ended almost at the muzzle gets no tracer and no impact, and the
            // division below never meets a zero length.
            if (length < 0.05f)
            {
                continue;
            }
            Vector3 direction = line / length;
            // The box is centred halfway and as long as the whole path, so it reaches from the
            // muzzle to the pellet's end.
            _pool?.Show(Shape.Box, muzzle + (line * 0.5f), Transform.LookRotation(direction, Axes.Up), new Vector3(0.018f, 0.018f, length), TracerColour, 0.05f);
            // A pellet that flew its full range counts as having struck nothing. With a range of
            // 50, an end at 49.995 leaves only a tracer, while one at 30 also bursts into blood or
            // sparks.
            if (length < gun.Range - 0.01f)
            {
                if (flesh[i])
                {
                    Blood(ends[i], -direction, 3);
                }
                else
                {
                    Sparks(ends[i], -direction);
                }
            }
        }
        int calibre = (int)gun.Calibre;
        // The gun's own sound wins over the calibre's; a calibre past the end of the array makes
        // the shot silent instead of throwing.
        AudioClip? shot = gun.ShotSound ?? (calibre < gunshots.Length ? gunshots[calibre] : null);
        if (shot is not null && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayAt(shot, muzzle, 1f, AudioChannel.Effects, World.Random.Range(0.96f, 1.04f));
        }
    }

    private void OnSwung(MeleeWeapon weapon) => Play(swishes, weapon.Transform.Position, 0.7f);

    private void OnWounded(Hit hit) => Blood(hit.Position, hit.Normal, 4);

    private void Follow(CharacterMotor? player)
    {
        // Frame calls this every time, so the early return is what keeps the handlers from being
        // added again each frame.
        if (_followed == player)
        {
            return;
        }
        if (_followed is not null)
        {
            _followed.Fired -= OnFired;
            _followed.Swung -= OnSwung;
            _followed.Health?.OnCharacterTakeDamage.Remove(OnWounded);
        }
        _followed = player;
        if (player is not null)
        {
            player.Fired += OnFired;
            player.Swung += OnSwung;
            player.Health?.OnCharacterTakeDamage.Add(OnWounded);
        }
    }

    private void Play(List<AudioClip> clips, Vector3 at, float volume)
    {
        if (clips.Count > 0 && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayAt(clips[World.Random.Range(0, clips.Count)], at, volume, AudioChannel.Effects, World.Random.Range(0.9f, 1.1f));
        }
    }
}
