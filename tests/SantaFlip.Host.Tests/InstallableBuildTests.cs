/*
 * Tests the icon and launcher files by reading their bytes and lines straight from disk. Two tests
 * take their input from the source tree through Root; the third also looks at the built assembly
 * and its folder, and compares that with the PNG in the source tree. The tests share no state and
 * can run in any order.
 */
using System.Buffers.Binary;
using SantaFlip.Devices;

namespace SantaFlip.Host.Tests;

/// <summary>What the installable build ships beside the game: its icon, in the program and beside it, and the launcher entry.</summary>
public class InstallableBuildTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, and two steps up from
    /// tests/SantaFlip.Host.Tests is the repository root. The sources must therefore still be where
    /// they were compiled, and moving this file deeper needs another "..".
    /// </summary>
    private static string Root([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    [Fact]
    public void The_icon_comes_in_every_size_a_desktop_asks_for_each_a_png()
    {
        var ico = File.ReadAllBytes(Path.Combine(Root(), "src", "SantaFlip", "Icon", "SantaFlip.ico"));
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // A 6-byte header comes before the 16-byte entries, so entry 1 starts at byte 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width is a single byte, which cannot hold 256; the format stores that size as 0.
            sizes.Add(entry[0] == 0 ? 256 : entry[0]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(offset + length <= ico.Length, $"entry {i} runs past the file");
            Assert.True(ico.AsSpan(offset, 4).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }), $"entry {i} is no PNG");
        }
        // The order counts too: the entries must run from largest to smallest.
        Assert.Equal(new[] { 256, 64, 48, 32, 16 }, sizes);
    }

    [Fact]
    public void The_built_game_carries_its_icon_in_the_program_and_beside_it_for_the_window()
    {
        string host = typeof(HostOptions).Assembly.Location;
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(host)!, GameWindow.IconFile)), "no window icon beside the game");
        var png = File.ReadAllBytes(Path.Combine(Root(), "src", "SantaFlip", "Icon", "SantaFlip.png"));
        // The Windows icon resource holds the same 256-pixel picture.
        var program = File.ReadAllBytes(host);
        // Only the first 256 bytes of the PNG are searched for, so the PNG must be at least that
        // long and be embedded byte for byte.
        Assert.True(program.AsSpan().IndexOf(png.AsSpan(0, 256)) >= 0, "the program has no icon resource");
    }

    [Fact]
    public void The_launcher_entry_names_the_game_its_icon_and_its_window()
    {
        var lines = File.ReadAllLines(Path.Combine(Root(), "tools", "packaging", "linux", "santaflip.desktop.in"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        foreach (var want in new[] { "Type=Application", "Name=SantaFlip", "Exec=@EXEC@", "Icon=@ICON@", "Terminal=false", "StartupWMClass=SantaFlip" })
            Assert.Contains(want, lines);
        Assert.Contains(lines, l => l.StartsWith("Categories=Game;", StringComparison.Ordinal));
    }
}
