using Greyacre.Desktop.Audio;
using Greyacre.Desktop.Devices;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Services;

/// <summary>
/// The device services of a windowed run, built in one place and handed to the world:
/// settings, screen, pointer, window focus, network, the clock, quitting, the browser and sound.
/// The game itself (its input map, interface, scenes and store) is installed after them.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly IAudioOutput _audio;

    private DesktopServices(DesktopApplication application, SettingsStore settings, IAudioOutput audio)
    {
        Application = application;
        Settings = settings;
        _audio = audio;
    }

    public DesktopApplication Application { get; }

    /// <summary>The settings file of the data folder.</summary>
    public SettingsStore Settings { get; }

    /// <summary>Registers every service with <paramref name="world"/>; call once the window is open.</summary>
    /// <param name="world">The world the services are for.</param>
    /// <param name="offline">Whether the network counts as unreachable.</param>
    /// <param name="paced">False to ignore the game's frame-rate requests (measured runs).</param>
    /// <param name="folder">The data folder.</param>
    /// <param name="log">Where failures are written.</param>
    public static DesktopServices Install(World world, bool offline, bool paced, DataFolder folder, ILogSink log)
    {
        SettingsStore settings = SettingsStore.Open(folder.Path, log);
        world.Services.Register(settings);
        var application = new DesktopApplication();
        world.Services.Register<IScreen>(new RaylibScreen { Paced = paced });
        world.Services.Register<IDisplayModes>(new RaylibDisplayModes());
        world.Services.Register<IPointer>(new RaylibPointer());
        world.Services.Register<IWindowFocus>(new RaylibWindowFocus());
        world.Services.Register<INetworkStatus>(new NetworkReachability(offline));
        world.Services.Register<IWallClock>(new SystemWallClock());
        world.Services.Register<IApplication>(application);
        world.Services.Register<IAddressOpener>(new BrowserAddressOpener(log));
        IAudioOutput audio;
        using (NativeErrorOutput.Silence())
        {
            audio = RaylibAudioOutput.Open(log);
        }
        AudioService sound = AudioService.Install(world, audio, settings);
        sound.FallbackListener = () => RenderScene.Of(world).ActiveCamera?.Transform;
        return new DesktopServices(application, settings, audio);
    }

    /// <summary>Closes the sound device; call before the window closes.</summary>
    public void Dispose() => (_audio as IDisposable)?.Dispose();
}
