/*
 * Collects the faults of one scene as readable lines and supplies the formatting they share. Fail
 * turns an object into its path and hands over to FailAt, which adds the line; numbers are written
 * with the invariant culture, so reports read the same on every machine.
 */
using System.Globalization;
using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Tests.Validation;

/// <summary>The faults found in one scene, one line each: the scene, the object's path, the field and what is wrong.</summary>
internal sealed class AuditReport(string scene)
{
    private readonly List<string> _lines = [];

    public string Scene { get; } = scene;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>
    /// A null object marks a fault of the scene as a whole.
    /// </summary>
    public void Fail(SceneObject? obj, string field, string problem) => FailAt(obj is null ? "(scene)" : PathOf(obj), field, problem);

    public void FailAt(string where, string field, string problem) => _lines.Add($"{Scene}: {where}: {field}: {problem}");

    public static string Seconds(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives X and Z only, leaving the height out.
    /// </summary>
    public static string Place(Vector3 at) => string.Create(CultureInfo.InvariantCulture, $"({at.X:0.#}, {at.Z:0.#})");

    /// <summary>
    /// Climbs from the object to its root; the stack turns the order round, so a Door under House
    /// under Town reads Town/House/Door.
    /// </summary>
    public static string PathOf(SceneObject obj)
    {
        var names = new Stack<string>();
        for (SceneObject? at = obj; at is not null; at = at.Transform.Parent?.Owner)
        {
            names.Push(at.Name);
        }
        return string.Join('/', names);
    }
}
