namespace SantaFlip.Engine.Storage;

/// <summary>Helpers for the UTF-8 text files the game reads.</summary>
public static class Utf8Text
{
    /// <summary>The bytes after a UTF-8 byte-order mark, as editors write one; the bytes themselves when there is none.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF
            ? bytes.AsMemory(3) : bytes.AsMemory();
}
