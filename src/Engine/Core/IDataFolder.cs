namespace Greyacre.Engine.Core;

/// <summary>The application's persistent data folder (a temporary folder in tests).</summary>
public interface IDataFolder
{
    /// <summary>Absolute path of the folder; it exists.</summary>
    string Path { get; }
}
