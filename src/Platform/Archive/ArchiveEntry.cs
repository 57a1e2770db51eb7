namespace Driftisle.Platform;

/// <summary>One file entry of a <see cref="PasswordZipReader"/>, in the archive's order.</summary>
public sealed class ArchiveEntry
{
    internal ArchiveEntry(PasswordZipReader owner, long index, string name, long size)
    {
        Owner = owner;
        Index = index;
        Name = name;
        Size = size;
    }

    /// <summary>The entry's name inside the archive, as stored (a table sits at the root under its file name).</summary>
    public string Name { get; }

    /// <summary>Uncompressed size in bytes as the archive records it.</summary>
    public long Size { get; }

    internal PasswordZipReader Owner { get; }

    internal long Index { get; }

    public override string ToString() => Name;
}
