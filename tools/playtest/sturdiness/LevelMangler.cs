using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brevant.Playtest;

/// <summary>One damaged copy of a real level: its header table and its sub-map table as text, and what was done to them.</summary>
public sealed record MangledLevel(int Level, string Headers, string SubMaps, string Damage);

/// <summary>
/// Damages the built-in levels the ways a file or a server can: it cuts, swaps, flips and inserts bytes, puts absurd
/// numbers in place of good ones and stray marks of the level grammar into the text fields. All of it follows from the seed.
/// </summary>
public static partial class LevelMangler
{
    private static readonly int[] AbsurdInts = [int.MaxValue, int.MinValue, -1, 0, 9, 10, 81, 82, 100_000, -99_999_999];

    private static readonly string[] AbsurdNumbers = ["99999999999999999999", "1e400", "-0", "1.5", "NaN", "2147483648", "-2147483649"];

    // Pieces of the level grammar, whole and broken, and characters that no part of it expects.
    private static readonly string[] Marks =
    [
        ":RAIL", ":RAIL88", ":RAIL4599", ":RBN", ":RBN99.9", ":TN", ":TN9", ":YARN.9", ":O8.", ":O11.", ":O13.2:3",
        ":O9.1.2.3", "GS|", "GS|48=N1-10:N3H-5", ":GS", ":G", ":DUL", ":DRL", ":DL", ":DD", ":L", ":RB99", ":RB24", ":B2",
        ":B9", ":BDS", ":BDE", ":MK", ":J", ":WH", ":WV", ":SAFE", "Tutorial:9,9,-1,99", "KeepShow:", "Prob:", "ThrowProb:1/2",
        "Direction:9", "ReducingMoveCount:", "NULL", ",", ":", "/", "-", "=", "٣", "\0", "N9W", "E", "0", "N0D", "45=0:N2",
        "88:9C", "00:0R", "4444:99", "-1-1:87", "N1:2147483647", "O2.1:-5",
    ];

    /// <summary>The <paramref name="index"/>-th damaged level of a seed.</summary>
    public static MangledLevel Make(ulong seed, int index)
    {
        var dice = new RandomStream(seed * 1_000_003 + (ulong)index);
        var tables = LevelTables.BuiltIn;
        int level = dice.Pick(tables.Levels.ToList());
        var header = DataJson.Parse<PacketGameLevelData>(DataJson.Write(tables.HeaderOf(level)))!;
        var subMaps = tables.SubMapsOf(level).Select(subMap => subMap.Clone()).ToList();
        var damage = new List<string>();

        if (dice.Value < 0.7f) DamageFields(dice, header, subMaps, damage);
        var (headerText, subMapText) = (DataJson.Write(new[] { header }), DataJson.Write(subMaps.ToArray()));
        if (dice.Value < 0.4f) headerText = DamageBytes(dice, headerText, damage, "header");
        if (dice.Value < 0.4f || damage.Count == 0) subMapText = DamageBytes(dice, subMapText, damage, "sub-maps");
        return new MangledLevel(level, headerText, subMapText, string.Join("; ", damage));
    }

    private static void DamageFields(RandomStream dice, PacketGameLevelData header, List<PacketGameMapData> subMaps, List<string> damage)
    {
        for (int count = dice.Range(1, 4); count > 0; count--)
        {
            switch (dice.Range(0, 6))
            {
                case 0: header.game_mode = dice.Value < 0.5f ? dice.Range(-1, 13) : dice.Pick(AbsurdInts); break;
                case 1: header.move_count = dice.Pick(AbsurdInts); break;
                case 2: header.map_count = dice.Pick(AbsurdInts); break;
                case 3: (header.star_point_1, header.star_point_3) = (dice.Pick(AbsurdInts), dice.Pick(AbsurdInts)); break;
                case 4: header.collect_data = DamageText(dice, header.collect_data); break;
                default: header.map_mode = DamageText(dice, header.map_mode); break;
            }
        }
        damage.Add($"header {DataJson.Write(header)}");

        for (int count = dice.Range(1, 7); count > 0 && subMaps.Count > 0; count--)
        {
            var subMap = dice.Pick(subMaps);
            switch (dice.Range(0, 11))
            {
                case 0: subMap.mid = dice.Pick(AbsurdInts); break;
                case 1: subMap.gid = dice.Pick(AbsurdInts); break;
                case 2: subMaps.Add(subMap.Clone()); break;
                case 3: subMap.road = DamageText(dice, subMap.road); break;
                case 4: subMap.moving = DamageText(dice, subMap.moving); break;
                case 5: subMap.rotation = DamageText(dice, subMap.rotation); break;
                case 6: subMap.drop_block_prob = DamageText(dice, subMap.drop_block_prob); break;
                case 7: subMap.drop = DamageText(dice, subMap.drop); break;
                case 8: subMap.map_param = DamageText(dice, subMap.map_param); break;
                default: subMap.board_data = DamageText(dice, subMap.board_data); break;
            }
        }
        damage.Add($"sub-maps {DataJson.Write(subMaps.ToArray())}");
    }

    /// <summary>Damages a text field in ways that still leave the record readable as JSON.</summary>
    private static string DamageText(RandomStream dice, string text)
    {
        for (int count = dice.Range(1, 6); count > 0; count--)
        {
            int at = dice.Range(0, text.Length + 1);
            text = dice.Range(0, 5) switch
            {
                0 => text.Remove(at, dice.Range(0, text.Length - at + 1)),
                1 => text.Insert(at, dice.Pick(Marks)),
                2 => Number().Replace(text, _ => dice.Pick(AbsurdInts).ToString(CultureInfo.InvariantCulture), 1, at),
                3 => text.Insert(at, new string((char)dice.Range(1, 0x3000), dice.Range(1, 4))),
                _ => string.Concat(text.Split(',').OrderBy(_ => dice.Value).Select((part, i) => i == 0 ? part : "," + part)),
            };
        }
        return text;
    }

    /// <summary>Damages the bytes of a table's text, which may then no longer parse.</summary>
    private static string DamageBytes(RandomStream dice, string text, List<string> damage, string table)
    {
        var bytes = Encoding.UTF8.GetBytes(text).ToList();
        var done = new List<string>();
        for (int count = dice.Range(1, 5); count > 0 && bytes.Count > 0; count--)
        {
            int at = dice.Range(0, bytes.Count);
            int length = Math.Min(dice.Range(1, 40), bytes.Count - at);
            switch (dice.Range(0, 6))
            {
                case 0:
                    bytes.RemoveRange(at, length);
                    done.Add($"cut {length} at {at}");
                    break;
                case 1:
                    int other = dice.Range(0, bytes.Count - length + 1);
                    var (first, second) = (bytes.GetRange(at, length), bytes.GetRange(other, length));
                    bytes.RemoveRange(at, length);
                    bytes.InsertRange(at, second);
                    bytes.RemoveRange(other, length);
                    bytes.InsertRange(other, first);
                    done.Add($"swapped {length} at {at} and {other}");
                    break;
                case 2:
                    bytes[at] ^= (byte)(1 << dice.Range(0, 8));
                    done.Add($"flipped a bit at {at}");
                    break;
                case 3:
                    var noise = Enumerable.Range(0, dice.Range(1, 8)).Select(_ => (byte)dice.Range(0, 256));
                    bytes.InsertRange(at, noise);
                    done.Add($"inserted bytes at {at}");
                    break;
                case 4:
                    bytes.RemoveRange(at, bytes.Count - at);
                    done.Add($"cut short at {at}");
                    break;
                default:
                    var absurd = Encoding.UTF8.GetBytes(dice.Pick(AbsurdNumbers));
                    var digits = bytes.FindIndex(at, b => b is >= (byte)'0' and <= (byte)'9');
                    if (digits < 0) break;
                    bytes.RemoveAt(digits);
                    bytes.InsertRange(digits, absurd);
                    done.Add($"an absurd number at {digits}");
                    break;
            }
        }
        damage.Add($"{table} bytes: {string.Join(", ", done)}");
        return Encoding.UTF8.GetString([.. bytes]);
    }

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Number();
}
