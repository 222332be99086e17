/*
 * Runs the platform's BinaryFormatter over the look-alike records, so tests can exchange save
 * bytes with an independent implementation. Write and Read install the Names binder, which
 * replaces the five record types' names on the way out and finds them by bare name on the way in.
 * WriteUnbound leaves the formatter's own naming in place.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Greyacre.Game.Tests.Progress.Legacy;

/// <summary>The platform's legacy formatter over the look-alike records.</summary>
internal static class LegacyFormatter
{
    /// <summary>Writes with the look-alikes named without namespace, in the given library.</summary>
    public static byte[] Write(GameData data, string libraryName)
    {
        var formatter = new BinaryFormatter { Binder = new Names(libraryName) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, data);
        return stream.ToArray();
    }

    /// <summary>Writes with the look-alikes' own full names and assembly.</summary>
    public static byte[] WriteUnbound(object data)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, data);
        return stream.ToArray();
    }

    /// <summary>Reads any library's five record classes into the look-alikes.</summary>
    public static object Read(byte[] bytes)
    {
        // Reading goes through BindToType, which ignores the library name, so the argument given
        // here has no effect.
        var formatter = new BinaryFormatter { Binder = new Names("") };
        using var stream = new MemoryStream(bytes);
        return formatter.Deserialize(stream);
    }

    private sealed class Names(string libraryName) : SerializationBinder
    {
        /// <summary>
        /// Keyed by the name without namespace, which is the form BindToName writes; the two must
        /// agree for a file to read back.
        /// </summary>
        private static readonly Dictionary<string, Type> Records = new[]
        {
            typeof(GameData), typeof(PlayerData), typeof(GunsData), typeof(LevelData), typeof(Achievement),
        }.ToDictionary(t => t.Name);

        /// <summary>
        /// The assembly name is not looked at, so a record resolves whatever library the file
        /// names. Null hands other types, such as the dictionary, back to the formatter's own
        /// lookup.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            Records.TryGetValue(typeName, out Type? type) ? type : null;

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (Records.ContainsValue(serializedType))
            {
                assemblyName = libraryName;
                typeName = serializedType.Name;
            }
            else
            {
                // Null for both names makes the formatter write the type's real names, which
                // platform types need.
                assemblyName = null;
                typeName = null;
            }
        }
    }
}
