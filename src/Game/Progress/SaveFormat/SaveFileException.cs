namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>A save file that cannot be read as a game record; the message is the reason.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message)
        : base(message)
    {
    }

    public SaveFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
