using System.Linq.Expressions;
using System.Runtime.CompilerServices;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// One saved record type: its class name in the file and its fields in file order. The file's
/// layout, the encoder, the decoder, the deep copy and the dump all walk <see cref="Fields"/>,
/// so a field is added to the save by adding it here.
/// </summary>
internal abstract class SaveRecord(string className)
{
    private ClassLayout? _layout;

    public string ClassName { get; } = className;

    public abstract SaveField[] Fields { get; }

    /// <summary>The class as the file describes it, from <see cref="Fields"/>.</summary>
    public ClassLayout Layout => _layout ??= new(ClassName, false, [.. Fields.Select(f => f.Layout)]);

    /// <summary>A new record with nothing in it, for an entry that has no default.</summary>
    public abstract object Blank();

    /// <summary>A new record holding the same values and references as <paramref name="source"/>.</summary>
    public abstract object ShallowCopy(object source);

    public abstract object?[] NewArray(int length);
}

/// <inheritdoc/>
internal sealed class SaveRecord<T> : SaveRecord
    where T : class
{
    private readonly Func<T> _blank;
    private readonly Func<object, object> _shallowCopy;

    public SaveRecord(string className, Func<T> blank, Func<SaveField.Maker<T>, SaveField[]> fields)
        : base(className)
    {
        _blank = blank;
        Fields = fields(default);
        _shallowCopy = CompileShallowCopy(Fields);
    }

    public override SaveField[] Fields { get; }

    public override object Blank() => _blank();

    public override object ShallowCopy(object source) => _shallowCopy(source);

    public override object?[] NewArray(int length) => new T?[length];

    /// <summary>
    /// PERF: one compiled method that copies every field; a copy costs one call per record,
    /// runs no constructor and goes past the runtime's general clone, which is five times slower.
    /// </summary>
    private static Func<object, object> CompileShallowCopy(SaveField[] fields)
    {
        ParameterExpression source = Expression.Parameter(typeof(object), "source");
        ParameterExpression from = Expression.Variable(typeof(T), "from");
        ParameterExpression copy = Expression.Variable(typeof(T), "copy");
        var steps = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(source, typeof(T))),
            Expression.Assign(copy, Expression.Convert(
                Expression.Call(typeof(RuntimeHelpers), nameof(RuntimeHelpers.GetUninitializedObject), null, Expression.Constant(typeof(T))),
                typeof(T))),
        };
        foreach (SaveField field in fields)
        {
            steps.Add(Expression.Assign(Expression.Field(copy, field.Member), Expression.Field(from, field.Member)));
        }
        steps.Add(Expression.Convert(copy, typeof(object)));
        return Expression.Lambda<Func<object, object>>(Expression.Block([from, copy], steps), source).Compile();
    }
}
