using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>How a field is kept in the file.</summary>
internal enum FieldKind
{
    Boolean,
    Int32,
    Single,
    String,

    /// <summary>A reference to one record of <see cref="SaveField.Element"/>.</summary>
    Record,

    /// <summary>A reference to an array of records of <see cref="SaveField.Element"/>.</summary>
    Records,

    /// <summary>A reference to a string-to-float dictionary.</summary>
    Counters,
}

/// <summary>
/// One field of a saved record type: its member name in the file, its kind, and how to get
/// and set it on a record. Values come out typed, so walking a record boxes nothing.
/// </summary>
internal sealed class SaveField
{
    // PERF: typed by the kind, so they are called without a type check; see Maker.Make.
    private readonly Delegate _get;
    private readonly Delegate _set;

    private SaveField(FieldInfo member, FieldKind kind, SaveRecord? element, Delegate get, Delegate set)
    {
        Member = member;
        Kind = kind;
        Element = element;
        _get = get;
        _set = set;
    }

    /// <summary>The member name in the file: the class field's own name.</summary>
    public string Name => Member.Name;

    /// <summary>The class field.</summary>
    public FieldInfo Member { get; }

    public FieldKind Kind { get; }

    /// <summary>The record type a <see cref="FieldKind.Record"/> or <see cref="FieldKind.Records"/> field holds.</summary>
    public SaveRecord? Element { get; }

    /// <summary>The member as a class record of the file describes it.</summary>
    public MemberLayout Layout => Kind switch
    {
        FieldKind.Boolean => new(Name, BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        FieldKind.Int32 => new(Name, BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        FieldKind.Single => new(Name, BinaryKind.Primitive, NrbfRecord.PrimitiveSingle),
        FieldKind.String => new(Name, BinaryKind.String),
        FieldKind.Record => new(Name, BinaryKind.Class, TypeName: Element!.ClassName),
        FieldKind.Records => new(Name, BinaryKind.Class, TypeName: Element!.ClassName + "[]"),
        _ => new(Name, BinaryKind.SystemClass, TypeName: SaveLayout.DictionaryType),
    };

    public bool GetBoolean(object record) => Unsafe.As<Func<object, bool>>(_get)(record);

    public void SetBoolean(object record, bool value) => Unsafe.As<Action<object, bool>>(_set)(record, value);

    public int GetInt32(object record) => Unsafe.As<Func<object, int>>(_get)(record);

    public void SetInt32(object record, int value) => Unsafe.As<Action<object, int>>(_set)(record, value);

    public float GetSingle(object record) => Unsafe.As<Func<object, float>>(_get)(record);

    public void SetSingle(object record, float value) => Unsafe.As<Action<object, float>>(_set)(record, value);

    /// <summary>The value of a string, record, records or counters field.</summary>
    public object? GetReference(object record) => Unsafe.As<Func<object, object?>>(_get)(record);

    public void SetReference(object record, object? value) => Unsafe.As<Action<object, object?>>(_set)(record, value);

    public string? GetString(object record) => (string?)GetReference(record);

    public object?[]? GetRecords(object record) => (object?[]?)GetReference(record);

    public Dictionary<string, float>? GetCounters(object record) => (Dictionary<string, float>?)GetReference(record);

    /// <summary>
    /// Makes the fields of one record type from expressions naming a class field: the field's
    /// name is its member name in the file, and its getter and setter are built from it.
    /// </summary>
    public readonly struct Maker<T>
        where T : class
    {
        public SaveField Boolean(Expression<Func<T, bool>> field) => Make(field, FieldKind.Boolean, null);

        public SaveField Int32(Expression<Func<T, int>> field) => Make(field, FieldKind.Int32, null);

        public SaveField Single(Expression<Func<T, float>> field) => Make(field, FieldKind.Single, null);

        public SaveField String(Expression<Func<T, string?>> field) => Make(field, FieldKind.String, null);

        public SaveField Record<TChild>(SaveRecord<TChild> element, Expression<Func<T, TChild?>> field)
            where TChild : class =>
            Make(field, FieldKind.Record, element);

        public SaveField Records<TChild>(SaveRecord<TChild> element, Expression<Func<T, TChild?[]?>> field)
            where TChild : class =>
            Make(field, FieldKind.Records, element);

        public SaveField Counters(Expression<Func<T, Dictionary<string, float>?>> field) => Make(field, FieldKind.Counters, null);

        /// <summary>
        /// PERF: the accessors are compiled on the untyped record, so walking a record costs one
        /// call per field and boxes nothing.
        /// </summary>
        private static SaveField Make<TValue>(Expression<Func<T, TValue>> lambda, FieldKind kind, SaveRecord? element)
        {
            FieldInfo field = lambda.Body is MemberExpression { Member: FieldInfo member }
                ? member
                : throw new ArgumentException($"{lambda} does not name a field of {typeof(T).Name}", nameof(lambda));
            // Values are typed; references (strings, records, arrays, dictionaries) go as objects.
            Type value = kind is FieldKind.Boolean or FieldKind.Int32 or FieldKind.Single ? typeof(TValue) : typeof(object);
            ParameterExpression record = Expression.Parameter(typeof(object), "record");
            ParameterExpression input = Expression.Parameter(value, "value");
            MemberExpression access = Expression.Field(Expression.Convert(record, typeof(T)), field);
            Type getter = Expression.GetFuncType(typeof(object), value);
            Type setter = Expression.GetActionType(typeof(object), value);
            return new SaveField(field, kind, element,
                Expression.Lambda(getter, Expression.Convert(access, value), record).Compile(),
                Expression.Lambda(setter, Expression.Assign(access, Expression.Convert(input, field.FieldType)), record, input).Compile());
        }
    }
}
