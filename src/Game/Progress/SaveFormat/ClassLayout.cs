namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>A class as the file describes it: its name and its members in order.</summary>
internal sealed record ClassLayout(string Name, bool IsSystem, MemberLayout[] Members);

/// <summary>One member of a <see cref="ClassLayout"/>: a primitive type byte, or a type name for classes.</summary>
internal readonly record struct MemberLayout(string Name, BinaryKind Kind, byte Primitive = 0, string? TypeName = null);
