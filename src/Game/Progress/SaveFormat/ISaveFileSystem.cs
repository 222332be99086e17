namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>The few file operations the save file needs; tests put failures in here.</summary>
internal interface ISaveFileSystem
{
    /// <summary>True when a file or a folder has that path.</summary>
    bool Exists(string path);

    /// <summary>
    /// Reads the whole file into <paramref name="buffer"/> (grown as needed) and returns its
    /// length; a file longer than <paramref name="maxBytes"/> is not read, only measured.
    /// </summary>
    int Read(string path, ref byte[] buffer, int maxBytes);

    /// <summary>
    /// Writes the bytes over the start of the file (created if missing) and cuts it to their
    /// length; nothing is forced to disk.
    /// </summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file or folder, replacing a file at <paramref name="to"/>.</summary>
    void Move(string from, string to);

    /// <summary>Forces the file's contents to the disk.</summary>
    void Flush(string path);
}
