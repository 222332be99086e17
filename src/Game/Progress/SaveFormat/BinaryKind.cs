namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>How a member or array element type is described in a class record.</summary>
internal enum BinaryKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
}
