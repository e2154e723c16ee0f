using System.Buffers.Binary;
using System.Text;

namespace SantaFlip.Typography;

/// <summary>
/// Finds TrueType faces stored whole inside a larger file (the font package's assembly keeps
/// them as plain resources) by their table directories, and picks one by its style name.
/// </summary>
public static class FontPack
{
    /// <summary>The bytes of the face whose subfamily name is style ("Regular", "Bold"...), or null.</summary>
    public static byte[]? FindFace(ReadOnlySpan<byte> data, string style)
    {
        for (int at = 0; at + 12 <= data.Length; at++)
        {
            if (data[at] != 0 || data[at + 1] != 1 || data[at + 2] != 0 || data[at + 3] != 0) continue;
            int size = FaceSize(data, at);
            if (size <= 0) continue;
            var face = data.Slice(at, size);
            if (string.Equals(SubfamilyName(face), style, StringComparison.OrdinalIgnoreCase)) return face.ToArray();
            at += size - 1;
        }
        return null;
    }

    /// <summary>Length of a face starting at the given offset, or 0 when the bytes there are no table directory.</summary>
    public static int FaceSize(ReadOnlySpan<byte> data, int at)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 4));
        if (n < 4 || n > 64 || at + 12 + n * 16 > data.Length) return 0;
        long end = 0;
        for (int k = 0; k < n; k++)
        {
            var rec = data.Slice(at + 12 + k * 16, 16);
            for (int c = 0; c < 4; c++) if (rec[c] < 32 || rec[c] > 126) return 0;
            long off = BinaryPrimitives.ReadUInt32BigEndian(rec.Slice(8));
            long len = BinaryPrimitives.ReadUInt32BigEndian(rec.Slice(12));
            end = System.Math.Max(end, off + len);
        }
        return end > 12 && at + end <= data.Length ? (int)end : 0;
    }

    /// <summary>Name id 2 (subfamily) from the Windows Unicode records of a face's name table.</summary>
    public static string? SubfamilyName(ReadOnlySpan<byte> face)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(face.Slice(4));
        for (int k = 0; k < n; k++)
        {
            var rec = face.Slice(12 + k * 16, 16);
            if (rec[0] != 'n' || rec[1] != 'a' || rec[2] != 'm' || rec[3] != 'e') continue;
            var table = face.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(rec.Slice(8)));
            int count = BinaryPrimitives.ReadUInt16BigEndian(table.Slice(2));
            int strings = BinaryPrimitives.ReadUInt16BigEndian(table.Slice(4));
            for (int i = 0; i < count; i++)
            {
                var r = table.Slice(6 + i * 12, 12);
                int platform = BinaryPrimitives.ReadUInt16BigEndian(r);
                int nameId = BinaryPrimitives.ReadUInt16BigEndian(r.Slice(6));
                if (platform != 3 || nameId != 2) continue;
                int len = BinaryPrimitives.ReadUInt16BigEndian(r.Slice(8));
                int off = BinaryPrimitives.ReadUInt16BigEndian(r.Slice(10));
                return Encoding.BigEndianUnicode.GetString(table.Slice(strings + off, len));
            }
        }
        return null;
    }
}
