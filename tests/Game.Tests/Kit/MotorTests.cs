/*
 * Drives a CharacterMotor on a headless host, where time passes only as the test steps it, and
 * checks its speed, jump, swing, gunfire, order of late work and death. Walker builds the ground
 * and the character, and lets it settle before the test sets wishes such as MoveDirection or
 * TriggerHeld straight on the motor. The test then steps the host and reads the motor, its events
 * or a journal. Two private components write to journals, so the order of calls can be compared as
 * a list.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Weapons;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class MotorTests
{
    /// <summary>
    /// Shares its list with the test's Stepped handler, so one sequence shows both. Tick and
    /// FixedTick write nothing, which leaves late ticks and footsteps as the only entries once the
    /// component has started.
    /// </summary>
    private sealed class LateJournal : Component, IUpdateOptimizer
    {
        public List<string> Journal { get; set; } = [];

        public void InitAwake() => Journal.Add("awake");

        public void InitStart() => Journal.Add("start");

        public void Tick()
        {
        }

        public void FixedTick()
        {
        }

        public void LateTick() => Journal.Add("late");
    }

    private sealed class JournalMelee : MeleeWeapon
    {
        public List<string> Journal { get; } = [];

        /// <summary>
        /// Accepts every request, so the motor's own sequence is what decides the journal.
        /// </summary>
        public override bool Request() => true;

        public override void Begin() => Journal.Add("begin");

        public override void End() => Journal.Add("end");

        public override void BeginScan() => Journal.Add("scan");

        public override void EndScan() => Journal.Add("end scan");

        public override void Moment() => Journal.Add("moment");
    }

    /// <summary>
    /// Runs extra before the motor is added, so a weapon or journal from the test is already on the
    /// character when the motor arrives.
    /// </summary>
    private static CharacterMotor Walker(HeadlessHost host, Action<SceneObject>? extra = null)
    {
        SceneObject ground = host.Create("Ground");
        // The box is 1 high and centred at -0.5, which puts its top at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxVolume { Size = new Vector3(200f, 1f, 200f) });
        SceneObject root = host.Create("Player");
        // Stays inactive until every part is added, so no part wakes beside a half-built
        // character.
        root.Deactivate();
        root.Layer = KitLayers.Character;
        root.Transform.Position = new Vector3(0f, 0.05f, 0f);
        root.Add(new CharacterMover());
        root.Add(new Actor { Side = Sides.Survivors });
        root.Add(new CharacterHealth());
        root.Add(new CharacterInventory());
        extra?.Invoke(root);
        CharacterMotor motor = root.Add(new CharacterMotor());
        root.Activate();
        // The character starts 0.05 above the ground; these steps let it come to rest before a
        // test measures anything.
        host.Step(5);
        return motor;
    }

    [Fact]
    public void Participants_late_tick_comes_after_the_motors_own_late_work()
    {
        using HeadlessHost host = KitFixture.Host();
        var journal = new List<string>();
        CharacterMotor motor = Walker(host, root => root.Add(new LateJournal { Journal = journal }));
        motor.Stepped += _ => journal.Add("footstep");
        motor.MoveDirection = Vector3.UnitZ;

        host.RunUntil(() => journal.Contains("footstep"), 120, "a footstep");

        // The wait ends with the first footstep, so an entry after it needs the journal's late
        // tick to run later in that same frame. The entry before it is the late tick of the frame
        // before.
        int step = journal.IndexOf("footstep");
        Assert.Equal(["awake", "start"], journal.Take(2));
        Assert.Equal("late", journal[step + 1]);
        Assert.Equal("late", journal[step - 1]);
    }

    [Theory]
    [InlineData(false, false, 3.4f)]
    [InlineData(true, false, 6.2f)]
    [InlineData(false, true, 1.7f)]  // crouching wins over sprinting
    [InlineData(true, true, 1.7f)]
    public void The_motor_walks_at_the_speed_of_its_gait(bool sprint, bool crouch, float speed)
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterMotor motor = Walker(host);
        motor.WantsSprint = sprint;
        motor.WantsCrouch = crouch;
        motor.MoveDirection = Vector3.UnitZ;

        // Leaves time to reach full speed and change stance, so the next second is measured at a
        // steady pace.
        host.StepSeconds(0.5f);
        float start = motor.Transform.Position.Z;
        host.StepSeconds(1f);

        // Over one second the distance equals the speed. Both are rounded to one decimal: 3.36
        // passes for 3.4, 3.34 does not.
        Assert.Equal(speed, motor.Transform.Position.Z - start, 1);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterMotor motor = Walker(host);
        float ground = motor.Transform.Position.Y;

        motor.Jump();
        host.StepSeconds(0.3f);
        // Samples the height while the character is still in the air, relative to where it stood
        // at rest.
        float peak = motor.Transform.Position.Y - ground;
        host.StepSeconds(1.5f);

        Assert.InRange(peak, 0.8f, 1.5f);
        Assert.Equal(ground, motor.Transform.Position.Y, 2);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_swing_runs_the_melee_weapon_through_its_operations_in_order()
    {
        using HeadlessHost host = KitFixture.Host();
        JournalMelee? melee = null;
        CharacterMotor motor = Walker(host, root =>
        {
            SceneObject bat = host.Create("Bat", root);
            melee = bat.Add(new JournalMelee());
            root.Get<CharacterInventory>()!.AddWeapon(bat, true);
        });
        // Weapons are numbered from 1 in the order they were added, so this is the bat.
        motor.Inventory!.SelectWeapon(1);

        motor.TriggerHeld = true;
        // One step with the trigger down asks for a single swing; the second that follows lets it
        // run to its end.
        host.Step();
        motor.TriggerHeld = false;
        host.StepSeconds(1f);

        // The list must match exactly, so a second swing would fail too. Scanning is ended once
        // before it begins, and again after the moment.
        Assert.Equal(["begin", "end scan", "scan", "moment", "end scan", "end"], melee!.Journal);
        Assert.Equal(motor, melee.Character);
    }

    [Theory]
    [InlineData(true, 6)]   // an automatic gun fires every interval while the trigger is held
    [InlineData(false, 1)]  // a semi-automatic one once per press
    public void A_held_trigger_fires_by_the_guns_mode(bool automatic, int shots)
    {
        using HeadlessHost host = KitFixture.Host();
        Gun? gun = null;
        CharacterMotor motor = Walker(host, root =>
        {
            SceneObject held = host.Create("Ump9", root);
            held.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.3f);
            gun = held.Add(new Gun { Automatic = automatic, FireInterval = 0.1f, MagazineSize = 30, LoadedBullets = 30 });
            root.Get<CharacterInventory>()!.AddWeapon(held, true);
        });
        motor.Inventory!.SelectWeapon(1);
        int fired = 0;
        motor.Fired += _ => fired++;

        motor.AimPoint = new Vector3(0f, 1.4f, 30f);
        motor.TriggerHeld = true;
        // With an interval of 0.1 the automatic gun fires at about 0, 0.1, 0.2, 0.3, 0.4 and 0.5
        // seconds: six shots. The spare 0.05 keeps the count away from the edge of an interval.
        host.StepSeconds(0.55f);

        Assert.Equal(shots, fired);
        Assert.Equal(30 - shots, gun!.LoadedBullets);
    }

    [Fact]
    public void A_dead_character_leaves_the_living_and_stops_moving()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterMotor motor = Walker(host);
        // Checked first, so that the absence asserted below can only come from the death.
        Assert.Contains(motor, CharacterRegistry.Of(host.World).Living);
        motor.MoveDirection = Vector3.UnitZ;

        motor.Health!.Kill();
        // Taken after the kill with MoveDirection still set, so any step the dead character took
        // would show as a difference.
        Vector3 at = motor.Transform.Position;
        host.StepSeconds(0.5f);

        Assert.DoesNotContain(motor, CharacterRegistry.Of(host.World).Living);
        Assert.False(motor.IsAlive);
        Assert.Equal(at, motor.Transform.Position);
    }
}
