using Greyacre.Engine.Core;

namespace Greyacre.Game.Progress;

/// <summary>Creates the persistent progress store before any scene runs, as a start through the splash would.</summary>
public static class ProgressBootstrap
{
    public const string ObjectName = "DataHandler";

    /// <summary>Creates the store in <paramref name="world"/> unless one is registered; returns the registered store.</summary>
    public static DataHandler Install(World world)
    {
        world.MakeCurrent();
        if (world.Services.TryGet(out DataHandler? store))
        {
            return store;
        }
        return world.CreateObject(ObjectName).Add(new DataHandler());
    }
}
