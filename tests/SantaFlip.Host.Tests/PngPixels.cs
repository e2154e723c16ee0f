using Raylib = Raylib_cs.Raylib;

namespace SantaFlip.Host.Tests;

/// <summary>A PNG read back into bytes, for checking what a render shows.</summary>
internal sealed unsafe class PngPixels
{
    private readonly byte[] _rgba;

    public PngPixels(string path)
    {
        var img = Raylib.LoadImage(path);
        try
        {
            Width = img.Width;
            Height = img.Height;
            var colors = Raylib.LoadImageColors(img);
            _rgba = new Span<byte>(colors, Width * Height * 4).ToArray();
            Raylib.UnloadImageColors(colors);
        }
        finally { Raylib.UnloadImage(img); }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at x, y counted from the top-left.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        int i = (System.Math.Clamp(y, 0, Height - 1) * Width + System.Math.Clamp(x, 0, Width - 1)) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>The per-channel median of a square patch (snowflakes and edges do not sway it).</summary>
    public (int R, int G, int B) Patch(int cx, int cy, int half = 4)
    {
        var r = new List<int>(); var g = new List<int>(); var b = new List<int>();
        for (int y = cy - half; y <= cy + half; y++)
            for (int x = cx - half; x <= cx + half; x++)
            {
                var p = At(x, y);
                r.Add(p.R); g.Add(p.G); b.Add(p.B);
            }
        r.Sort(); g.Sort(); b.Sort();
        return (r[r.Count / 2], g[g.Count / 2], b[b.Count / 2]);
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4 * 7) set.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return set.Count;
    }

    /// <summary>Mean absolute difference per channel, 0..255.</summary>
    public double MeanDifference(PngPixels other)
    {
        long sum = 0;
        for (int i = 0; i < _rgba.Length; i++) if ((i & 3) != 3) sum += System.Math.Abs(_rgba[i] - other._rgba[i]);
        return sum / (_rgba.Length * 0.75);
    }
}
