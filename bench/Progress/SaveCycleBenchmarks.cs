using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Bench.Progress;

/// <summary>
/// One frame of a level: the distance counter changes, then the whole record is saved and
/// read back, as every achievement update does. Ours through the store, on the real file
/// system, against the same cycle done with the platform's legacy formatter. The store hands
/// back the copy of its own last write without decoding; the cold row is a second store reading
/// the same file, which has no such copy and decodes it every time, as a start-up does.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class SaveCycleBenchmarks
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "greyacre-bench-" + Guid.NewGuid().ToString("N"));
    private DataHandler _store = null!;
    private SaveFile _cold = null!;
    private GameData _legacyData = null!;
    private string _legacyPath = null!;
#pragma warning disable SYSLIB0011
    private readonly BinaryFormatter _formatter = new();
#pragma warning restore SYSLIB0011

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "ours"));
        Directory.CreateDirectory(Path.Combine(_folder, "legacy"));
        var world = new World(1);
        world.Services.Register<IDataFolder>(new Folder(Path.Combine(_folder, "ours")));
        world.Services.Register<IWallClock>(new ManualWallClock());
        _store = ProgressBootstrap.Install(world);
        _store.Save();
        _cold = new SaveFile(Path.Combine(_folder, "ours"), error => throw new InvalidOperationException(error), new ManualWallClock());
        _legacyData = new GameData();
        _legacyPath = Path.Combine(_folder, "legacy", SaveLoadManager.fileName);
        Legacy();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public GameData Legacy()
    {
        // Adding in place reads the entry first, so a fresh GameData must already hold "dis".
        _legacyData.playerData.playerDataDic["dis"] += 0.033f;
        // The block closes the stream, flushing the data and releasing the file, before it is
        // opened again for reading.
        using (var write = new FileStream(_legacyPath, FileMode.Create, FileAccess.Write))
        {
#pragma warning disable SYSLIB0011
            _formatter.Serialize(write, _legacyData);
        }
        using var read = new FileStream(_legacyPath, FileMode.Open, FileAccess.Read);
        // The record read back replaces the old one, so the next cycle changes and saves this new
        // object.
        _legacyData = (GameData)_formatter.Deserialize(read);
#pragma warning restore SYSLIB0011
        return _legacyData;
    }

    [Benchmark]
    public GameData Ours()
    {
        _store.data.playerData.playerDataDic["dis"] += 0.033f;
        _store.Save();
        _store.Load();
        // Fetched from the store again after Load rather than kept from before it, so the result
        // is whatever record the store holds now.
        return _store.data;
    }

    /// <summary>The file the store wrote, read by a store that did not write it.</summary>
    [Benchmark]
    public GameData Cold() => _cold.Read();

    private sealed class Folder(string path) : IDataFolder
    {
        public string Path { get; } = path;
    }

    private sealed class Columns : ManualConfig
    {
        /// <summary>
        /// Extends the report with the percentile column, since the mean alone hides slow file
        /// operations.
        /// </summary>
        public Columns() => AddColumn(new P99Column());
    }
}
