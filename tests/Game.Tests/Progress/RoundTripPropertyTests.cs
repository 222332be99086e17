/*
 * Generates random save records and checks that reading after a write gives the same result as
 * decoding the file on disk. Small generators for text, numbers, guns and tiers are combined into
 * Record, with nulls mixed in at several levels. Each sample overwrites the same file through one
 * SaveFileFixture.
 */
using CsCheck;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class RoundTripPropertyTests
{
    /// <summary>
    /// Covers null, empty, unpaired surrogates and a character outside the basic plane, which
    /// random strings may seldom hit.
    /// </summary>
    private static readonly string?[] Odd = [null, "balance", "", "\uD800x", "a\uDC00", "🧟"];

    // Any string, any characters (lone surrogates included), and a few chosen ones.
    private static readonly Gen<string?> Text = Gen.OneOf(
        Gen.String.Select(s => (string?)s),
        Gen.Char.Array[0, 6].Select(c => (string?)new string(c)),
        Gen.Int[0, Odd.Length - 1].Select(i => Odd[i]));

    private static readonly float[] OddNumbers = [float.NaN, float.NegativeZero, float.MaxValue, 0.1f];

    private static readonly Gen<float> Number = Gen.OneOf(Gen.Float, Gen.Int[0, OddNumbers.Length - 1].Select(i => OddNumbers[i]));

    /// <summary>
    /// Few inputs feed many fields, and i ^ j and the swapped j, i make neighbouring integers
    /// differ, so fields read in the wrong order are likely to show.
    /// </summary>
    private static readonly Gen<GunsData> Gun = Gen.Select(Text, Gen.Int, Gen.Bool, Gen.Int, Gen.Bool)
        .Select((n, i, b, j, c) => new GunsData(n!, b, c, i, j, i ^ j, j, i));

    private static readonly Gen<Achievement> Tier = Gen.Select(Gen.Int, Text, Text, Number, Number, Gen.Bool, Gen.Int)
        .Select((id, n, d, s, c, b, r) => new Achievement(id, n!, d!, n!, s, c, b, !b, r) { claimed = b, asc = !b });

    private static readonly Gen<GameData> Record = Gen.Select(
        Gen.Select(Text, Number).Array[0, 9],
        Gun.Null(0.1).Array[0, 10].Null(0.1),
        Gen.Bool.Array[0, 13].Null(0.1),
        Tier.Null(0.05).Array[0, 110].Null(0.1),
        Gen.Bool,
        Gen.Int)
        .Select((counters, guns, levels, tiers, flag, weapon) =>
        {
            var data = new GameData { gameSound = flag, gameInit = !flag };
            data.playerData.selectedWeapon = weapon;
            // Generated keys join the six default counters. A null key becomes "dis", and a
            // repeated key keeps its last value, since the indexer overwrites where Add would
            // throw.
            foreach ((string? key, float value) in counters)
            {
                data.playerData.playerDataDic[key ?? "dis"] = value;
            }
            data.gunsData = guns!;
            // A null array stays null, while the levels in it are not null and always have
            // opposite flags.
            data.levels = levels?.Select(l => new LevelData(l, !l)).ToArray()!;
            data.achievments = tiers!;
            return data;
        });

    [Fact]
    public void Reading_back_a_write_without_decoding_gives_what_decoding_the_file_gives()
    {
        using var fixture = new SaveFileFixture();
        // One thread, because all 300 samples share the same file.
        Record.Sample(data =>
        {
            fixture.File.Write(data);
            string fast = SaveDump.ToText(fixture.File.Read());
            byte[] bytes = File.ReadAllBytes(fixture.MainPath);
            string decoded = SaveDump.ToText(GameDataDecoder.Decode(bytes, bytes.Length));
            // The decoded file is the expected value, not the generated record, so any change that
            // encoding makes to a string must appear in the fast read too.
            Assert.Equal(decoded, fast);
        }, iter: 300, threads: 1);
        Assert.Empty(fixture.Errors);
    }
}
