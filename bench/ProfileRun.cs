using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace Greyacre.Bench;

/// <summary>
/// Runs one benchmark method outside the harness, for a profiler to watch: its set-up, then the
/// method over and over. <c>dotnet run -c Release --project bench -- --profile SaveCycleBenchmarks.Cold 20000</c>.
/// </summary>
internal static class ProfileRun
{
    public const string Flag = "--profile";

    public static void Run(string target, string calls)
    {
        string[] parts = target.Split('.');
        Type type = typeof(ProfileRun).Assembly.GetTypes().Single(t => t.Name == parts[0]);
        object bench = Activator.CreateInstance(type)!;
        type.GetMethods().FirstOrDefault(m => m.GetCustomAttribute<GlobalSetupAttribute>() is not null)?.Invoke(bench, null);
        MethodInfo method = type.GetMethod(parts[1])!;
        int count = int.Parse(calls, CultureInfo.InvariantCulture);
        for (int i = 0; i < count; i++)
        {
            method.Invoke(bench, null);
        }
        type.GetMethods().FirstOrDefault(m => m.GetCustomAttribute<GlobalCleanupAttribute>() is not null)?.Invoke(bench, null);
    }
}
