using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Xunit;

namespace Greyacre.TestHost;

/// <summary>
/// The real engine with no window: a fixed frame length, a seeded random source, a
/// temporary data folder, a wall clock that moves only when told, injected input and a captured log. Disposing fails the test when
/// an error line was logged that the test did not declare with <see cref="CapturedLog.ExpectError"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public HeadlessHost(int seed = 1234, float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        World = new World(seed);
        World.Log.AddSink(Log);
        World.Services.Register<IDataFolder>(_folder);
        World.Services.Register<IWallClock>(Clock);
    }

    public World World { get; }

    public CapturedLog Log { get; } = new();

    /// <summary>The wall clock of the run; stands still until a test moves it.</summary>
    public ManualWallClock Clock { get; } = new();

    public float FrameSeconds { get; set; }

    public string DataPath => _folder.Path;

    public InputState Input => World.Input;

    /// <summary>The stand-in screen, pointer, network and application; registered by <see cref="WithDevice"/>.</summary>
    public HeadlessDevice Device { get; } = new();

    /// <summary>Settings kept in memory; registered by <see cref="WithDevice"/>.</summary>
    public SettingsStore Settings { get; } = SettingsStore.InMemory();

    /// <summary>Registers what a window's device would: <see cref="Device"/> as screen, screen modes, pointer, network status and application, and <paramref name="settings"/> (by default <see cref="Settings"/>).</summary>
    public HeadlessHost WithDevice(SettingsStore? settings = null)
    {
        World.Services.Register<IScreen>(Device);
        World.Services.Register<IDisplayModes>(Device);
        World.Services.Register<IPointer>(Device);
        World.Services.Register<INetworkStatus>(Device);
        World.Services.Register<IApplication>(Device);
        World.Services.Register(settings ?? Settings);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed length.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; fails with <paramref name="what"/> after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }
            Step();
        }
        if (condition())
        {
            return maxFrames;
        }
        Assert.Fail($"Gave up after {maxFrames} frames waiting for {what}");
        return maxFrames;
    }

    public void Hold(Key key) => Input.SetKey(key, true);

    public void Release(Key key) => Input.SetKey(key, false);

    /// <summary>Presses <paramref name="key"/> for one frame.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Step();
        Release(key);
    }

    public SceneObject Create(string name, SceneObject? parent = null) => World.CreateObject(name, parent);

    public void Dispose()
    {
        World.End();
        _folder.Dispose();
        string[] unexpected = [.. Log.UnexpectedErrors];
        if (unexpected.Length > 0)
        {
            Assert.Fail("Unexpected error lines:\n" + string.Join("\n", unexpected));
        }
    }
}
