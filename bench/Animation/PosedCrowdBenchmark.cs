/*
 * Measures what a crowd of animated characters costs per frame. Setup gives them one shared state
 * definition and two shared pose providers, builds a limb hierarchy for each, and plays 300 frames
 * before reporting allocation. Frame sets each driver's speed, starts the attacks that fall due
 * and then runs the world. The frame counter is not reset, so measured frames continue the pattern
 * begun in setup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Bench.Animation;

/// <summary>
/// One animation phase of 200 posed characters (half humanoid, half four-legged, each with its limb
/// objects): locomotion driven by a damped speed, attacks started by name and cross-fades, as a horde
/// fighting the player would run them.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class PosedCrowdBenchmark
{
    private const int Characters = 200;
    /// <summary>
    /// Played by name, so each must match a state added in Definition.
    /// </summary>
    private static readonly string[] Attacks = ["attack 1", "attack 2", "attack 3"];
    private readonly List<AnimationDriver> _drivers = [];
    private World _world = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(3);
        AnimationDefinition definition = Definition();
        var humanoid = new HumanoidPoses(HumanoidRig.Create());
        var quadruped = new QuadrupedPoses(QuadrupedRig.Create());
        for (int i = 0; i < Characters; i++)
        {
            IPoseProvider poses = i % 2 == 0 ? humanoid : quadruped;
            SceneObject root = _world.CreateObject($"character {i}");
            BuildLimbs(root, poses.Rig);
            AnimationDriver driver = root.Add(new AnimationDriver { Definition = definition, Poses = poses, Speed = 0.8f + (i % 5 * 0.1f) });
            driver.Play(i % 3 == 0 ? "run" : "walk", normalizedTime: i / (float)Characters);
            _drivers.Add(driver);
        }
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
        SteadyAllocation.Report("posed crowd frame", 300, Frame);
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        for (int i = 0; i < _drivers.Count; i++)
        {
            AnimationDriver driver = _drivers[i];
            // The target is 1 for 160 of every 240 frames and 0 for the other 80, shifted by the
            // character's index so that they do not all change together.
            driver.SetFloat("Speed", (i + _frame) % 240 < 160 ? 1f : 0f, 0.25f, 1f / 60f);
            // Each character attacks once in 180 frames. As 7 and 180 share no factor, indices 0
            // to 179 fall on different frames and 180 to 199 repeat 0 to 19, so a frame starts one
            // or two attacks.
            if ((i * 7 + _frame) % 180 == 0)
            {
                driver.Play(Attacks[i % 3], 0f, 0.1f);
            }
        }
        _world.RunFrame(1f / 60f);
    }

    private static AnimationDefinition Definition()
    {
        var definition = new AnimationDefinition("crowd").WithFloat("Speed").WithFloat("HitVal");
        definition.AddState("idle", 2f, loop: true).WithMotion(MotionKind.Idle)
            .TransitionTo("walk").Above("Speed", 0.1f).FadeOver(0.2f);
        definition.AddState("walk", 1.1f, loop: true).WithMotion(MotionKind.Walk, 1)
            .TransitionTo("run").Above("Speed", 0.75f).FadeOver(0.25f);
        // Index 1 is walk, the second state added; a state inserted before it would hand this
        // transition to another.
        definition.States[1].TransitionTo("idle").Below("Speed", 0.1f).FadeOver(0.2f);
        definition.AddState("run", 0.7f, loop: true).WithMotion(MotionKind.Run)
            .TransitionTo("walk").Below("Speed", 0.75f).FadeOver(0.25f);
        for (int n = 1; n <= 3; n++)
        {
            definition.AddState($"attack {n}", 1.2f).WithMotion(MotionKind.Attack, n)
                .WithCurve("HitVal", FloatCurve.Linear((0.35f, 0f), (0.45f, 1f), (0.55f, 1f), (0.6f, 0f)))
                .WithEvent(0.45f, "Strike")
                .TransitionTo("idle").AtExitTime(1f).FadeOver(0.15f);
        }
        return definition;
    }

    private static void BuildLimbs(SceneObject root, Rig rig)
    {
        var objects = new SceneObject[rig.Count];
        ReadOnlySpan<RigLimb> limbs = rig.Limbs;
        for (int i = 0; i < limbs.Length; i++)
        {
            // A parent must precede its children in the limb list, or its slot is still null here;
            // a negative index hangs the limb on the root.
            SceneObject parent = limbs[i].Parent < 0 ? root : objects[limbs[i].Parent];
            objects[i] = root.World.CreateObject(limbs[i].Name, parent);
            objects[i].Transform.LocalPosition = limbs[i].RestOffset;
            objects[i].Transform.LocalScale = Vector3.One;
        }
    }
}
