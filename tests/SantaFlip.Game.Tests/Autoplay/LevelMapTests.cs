/*
 * Has the simulator draw the map of level 1 to a temporary PNG, then checks the picture's size and
 * counts pixels of three exact colours. ReadPng unpacks the file with just enough of the format
 * for this, into three bytes a pixel, row after row with no padding.
 */
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

public sealed class LevelMapTests
{
    [Fact]
    public void The_map_of_level_1_is_one_wide_picture_with_its_floors_obstacles_and_gifts()
    {
        string file = Path.Combine(Path.GetTempPath(), "santaflip-map-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
            runner.Run(SimOptions.Parse(new[] { "--scene", "Level1", "--frames", "2", "--map", file }), TextWriter.Null);
            var (w, h, rgb) = ReadPng(file);
            // 16 pixels a metre over the level's 560 m and more.
            Assert.InRange(w, 560 * 16, 620 * 16);
            Assert.InRange(h, 64, 400);
            int red = 0, gold = 0, ground = 0;
            for (int i = 0; i < rgb.Length; i += 3)
            {
                // Only exact matches count, so a blended or shaded pixel adds to none of the
                // three.
                var c = (rgb[i], rgb[i + 1], rgb[i + 2]);
                if (c == (214, 40, 40)) red++;
                else if (c == (238, 176, 20)) gold++;
                else if (c == (120, 104, 92)) ground++;
            }
            Assert.True(red > 2000 && gold > 2000 && ground > 20000, $"red {red}, gold {gold}, ground {ground}");
        }
        finally
        {
            if (File.Exists(file)) File.Delete(file);
        }
    }

    private static (int W, int H, byte[] Rgb) ReadPng(string path)
    {
        var data = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, data[..8]);
        int at = 8, w = 0, h = 0;
        using var idat = new MemoryStream();
        while (at < data.Length)
        {
            // PNG numbers are big-endian, so the bytes are joined by hand, highest first.
            int len = (data[at] << 24) | (data[at + 1] << 16) | (data[at + 2] << 8) | data[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            if (type == "IHDR")
            {
                w = (data[at + 8] << 24) | (data[at + 9] << 16) | (data[at + 10] << 8) | data[at + 11];
                h = (data[at + 12] << 24) | (data[at + 13] << 16) | (data[at + 14] << 8) | data[at + 15];
            }
            // The compressed data may be split over several IDAT chunks that form one zlib stream,
            // so they are joined before unpacking.
            if (type == "IDAT") idat.Write(data, at + 8, len);
            // Length, type and checksum take 4 bytes each around the data: the 13-byte IHDR at 8
            // puts the next chunk at 33.
            at += 12 + len;
        }
        idat.Position = 0;
        using var z = new System.IO.Compression.ZLibStream(idat, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        var rgb = new byte[w * h * 3];
        // Each unpacked row starts with a filter byte, which is skipped and not applied. This
        // holds only for 8-bit RGB, not interlaced, with filter 0 on every row; a map written
        // otherwise would give wrong colours here.
        for (int y = 0; y < h; y++) Array.Copy(rows, y * (w * 3 + 1) + 1, rgb, y * w * 3, w * 3);
        return (w, h, rgb);
    }
}
