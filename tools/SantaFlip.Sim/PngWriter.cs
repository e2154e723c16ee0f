/*
 * Encodes a raw RGB buffer as a PNG made of a header chunk, one compressed data chunk and an empty
 * end chunk. Write builds each body in memory and passes it to Chunk, which frames it with length,
 * type and checksum. Update computes that checksum from the table BuildCrc fills once.
 */
using System.IO.Compression;

namespace SantaFlip.Sim;

/// <summary>Writes an RGB image as a PNG file (no display needed).</summary>
public static class PngWriter
{
    private static readonly uint[] Crc = BuildCrc();

    /// <summary>rgb holds width × height pixels, three bytes each, rows from the top.</summary>
    public static void Write(string path, int width, int height, byte[] rgb)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // Disposing the compressor writes its final block, so this scope must close before raw is
        // read; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 3;
            for (int y = 0; y < height; y++)
            {
                // Each row starts with a filter byte, 0 for unfiltered pixels: a row 2 pixels wide
                // takes 1 + 6 bytes.
                z.WriteByte(0);
                z.Write(rgb, y * stride, stride);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var t = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(t);
        s.Write(data);
        // The checksum covers type and data but not the length; it starts from all ones and is
        // inverted when written.
        uint c = 0xFFFFFFFFu;
        c = Update(c, t);
        c = Update(c, data);
        var crc = new byte[4];
        BigEndian(crc, 0, c ^ 0xFFFFFFFFu);
        s.Write(crc);
    }

    private static uint Update(uint c, byte[] data)
    {
        foreach (byte b in data) c = Crc[(c ^ b) & 0xFF] ^ (c >> 8);
        return c;
    }

    private static uint[] BuildCrc()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    private static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}
