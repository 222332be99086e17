using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// In-process: the project's assembly name differs from its file name, which the
// out-of-process toolchain cannot follow. Pass --job short for quick runs.
if (args is [Greyacre.Bench.Kit.HordeProfileRun.Flag, string frames, .. var rest] && rest.Length <= 1)
{
    Greyacre.Bench.Kit.HordeProfileRun.Run(frames, rest.FirstOrDefault());
    return;
}

if (args is [Greyacre.Bench.Interaction.InteractionProfileRun.Flag, string interactionFrames])
{
    Greyacre.Bench.Interaction.InteractionProfileRun.Run(interactionFrames);
    return;
}

if (args is [Greyacre.Bench.Waves.WaveProfileRun.Flag, string ticks])
{
    Greyacre.Bench.Waves.WaveProfileRun.Run(ticks);
    return;
}

if (args is [Greyacre.Bench.ProfileRun.Flag, string target, string calls])
{
    Greyacre.Bench.ProfileRun.Run(target, calls);
    return;
}

IConfig config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
