using System.Diagnostics;
using CsCheck;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

/// <summary>
/// Damaged save files, made by mutating sound ones, read the way a start of the game reads
/// them. Set GREYACRE_FUZZ_INPUTS for a longer run, CsCheck_Seed to repeat one.
/// </summary>
public class SaveReaderFuzzTests
{
    private const int DefaultInputs = 1500;
    private const long MaxAllocatedBytes = 64L << 20;

    private static readonly GameData Older = SampleRecords.Played();
    private static readonly GameData Newer = SampleRecords.Distinct();
    private static readonly byte[] Sound = new GameDataEncoder().Encode(Newer).ToArray();

    /// <summary>Values a length or id field set by mutation may take: huge, negative, just past a bound.</summary>
    private static readonly int[] OddInts = [int.MaxValue, int.MinValue, -1, 0, 1, 29, 389, 65_536, SaveFile.MaxBytes + 1, 0x7FFF_FFF0];

    private static readonly Gen<Mutation> OneMutation = Gen.Select(Gen.Int[0, 7], Gen.Int[0, Sound.Length - 1], Gen.Int[0, 255], Gen.Byte.Array[1, 16])
        .Select((kind, at, value, bytes) => new Mutation(kind, at, value, bytes));

    private static readonly Gen<byte[]> Damaged = OneMutation.Array[1, 4].Select(mutations =>
    {
        byte[] file = Sound;
        foreach (Mutation mutation in mutations)
        {
            file = mutation.Apply(file);
        }
        return file;
    });

    [Fact]
    public void A_damaged_file_never_escapes_hangs_or_floods_memory_and_is_either_read_whole_or_kept_aside()
    {
        int inputs = int.TryParse(Environment.GetEnvironmentVariable("GREYACRE_FUZZ_INPUTS"), out int n) ? n : DefaultInputs;
        using var fixture = new SaveFileFixture();
        string olderText = SaveDump.ToText(GameDataCopy.Clone(Older));
        int rejected = 0, repaired = 0;

        Damaged.Sample(file =>
        {
            Reset(fixture);
            File.WriteAllBytes(fixture.MainPath, file);
            fixture.Errors.Clear();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();

            GameData read = fixture.Reopen().Read();

            Assert.InRange(Stopwatch.GetElapsedTime(started).TotalSeconds, 0, 1);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MaxAllocatedBytes);
            Assert.True(fixture.Errors.Count <= 1, string.Join("\n", fixture.Errors));
            string damaged = fixture.Folder.File("RaceGameData.damaged");
            if (File.Exists(damaged))
            {
                rejected++;
                Assert.Contains("is damaged", Assert.Single(fixture.Errors), StringComparison.Ordinal);
                Assert.Equal(file, File.ReadAllBytes(damaged));
                Assert.Equal(olderText, SaveDump.ToText(read));
                byte[] replaced = File.ReadAllBytes(fixture.MainPath);
                Assert.Equal(olderText, SaveDump.ToText(GameDataDecoder.Decode(replaced, replaced.Length)));
            }
            else
            {
                Assert.Equal(file, File.ReadAllBytes(fixture.MainPath));
                Assert.Equal(SaveDump.ToText(GameDataDecoder.Decode(file, file.Length)), SaveDump.ToText(read));
                if (fixture.Errors.Count == 1)
                {
                    repaired++;
                    Assert.Contains("written by another build", fixture.Errors[0], StringComparison.Ordinal);
                    Assert.Equal(file, File.ReadAllBytes(fixture.Folder.File("RaceGameData.before-repair")));
                }
            }
        }, iter: inputs, threads: 1);

        // Most mutations must be caught; a run where nearly none are means the mutations miss the file.
        Assert.InRange(rejected, inputs / 2, inputs);
        Console.WriteLine($"save reader fuzz: {inputs} inputs, {rejected} rejected, {repaired} read with repairs, {inputs - rejected - repaired} read whole");
    }

    /// <summary>The folder as a played game leaves it: the older record as the last good copy, the newer as the file.</summary>
    private static void Reset(SaveFileFixture fixture)
    {
        foreach (string entry in Directory.GetFileSystemEntries(fixture.Folder.Path))
        {
            File.Delete(entry);
        }
        SaveFile file = fixture.Reopen();
        file.Write(Older);
        file.Write(Newer);
    }

    private readonly record struct Mutation(int Kind, int At, int Value, byte[] Bytes)
    {
        public byte[] Apply(byte[] file)
        {
            if (file.Length == 0)
            {
                return Bytes;
            }
            int at = At % file.Length;
            byte[] copy = [.. file];
            switch (Kind)
            {
                case 0: // cut short
                    return file[..at];
                case 1: // one bit flipped
                    copy[at] ^= (byte)(1 << (Value & 7));
                    return copy;
                case 2: // bytes inserted
                    return [.. file[..at], .. Bytes, .. file[at..]];
                case 3: // bytes deleted
                    return [.. file[..at], .. file[Math.Min(file.Length, at + Bytes.Length)..]];
                case 4: // a length, count or id set odd
                    if (at + 4 <= copy.Length)
                    {
                        BitConverter.TryWriteBytes(copy.AsSpan(at), OddInts[Value % OddInts.Length]);
                    }
                    return copy;
                case 5: // a record kind byte changed
                    copy[at] = (byte)(Value % 18);
                    return copy;
                case 6: // a run of the file repeated, as nested or repeated records and ids
                    int length = Math.Min(Value + 1, file.Length - at);
                    return [.. file[..(at + length)], .. file[at..]];
                default: // bytes that are not UTF-8
                    copy[at] = (byte)(0x80 | Value);
                    return copy;
            }
        }
    }
}
