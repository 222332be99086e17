using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Input;

/// <summary>A headless world with an input map over a settings file in its data folder.</summary>
internal sealed class InputFixture : IDisposable
{
    public InputFixture()
    {
        Settings = SettingsStore.Open(Host.DataPath, Host.Log);
        Map = InputMap.Install(Host.World, Settings, TestActions.Create());
    }

    public HeadlessHost Host { get; } = new();

    public SettingsStore Settings { get; private set; }

    public InputMap Map { get; private set; }

    public InputState Raw => Host.Input;

    /// <summary>Starts over as after a restart: a new store and map on the same folder.</summary>
    public void Restart()
    {
        Host.World.RemoveSystem(FramePhase.Input, Map);
        Settings = SettingsStore.Open(Host.DataPath, Host.Log);
        Map = InputMap.Install(Host.World, Settings, TestActions.Create());
    }

    public void Frame() => Host.Step();

    public void Dispose() => Host.Dispose();
}
