/*
 * Draws one line of frame figures in the window's corner. Draw fills a fixed byte buffer through
 * the nested Writer, ends it with a zero and passes its address to Raylib.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Typography;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

/// <summary>A line of frame figures written into a reused UTF-8 buffer, so showing it allocates nothing.</summary>
internal sealed unsafe class StatsOverlay
{
    private readonly TextPainter _text;
    private readonly byte[] _line = new byte[160];

    public StatsOverlay(TextPainter text) => _text = text;

    public void Draw(World world, SceneRenderer scene, float frameMs)
    {
        int particles = 0;
        // Without a registry the list is null and the count stays 0.
        var emitters = world.FindSystem<RenderRegistry>()?.Emitters;
        for (int i = 0; emitters != null && i < emitters.Count; i++) particles += emitters[i].Count;
        var w = new Writer(_line);
        w.Text("ms "u8); w.Number(frameMs, 2);
        w.Text("  draws "u8); w.Number(scene.DrawCalls);
        w.Text("  renderers "u8); w.Number(scene.List.RendererCount);
        w.Text("  particles "u8); w.Number(particles);
        w.End();
        Raylib.DrawRectangle(6, 6, 560, 30, new RColor(0, 0, 0, 140));
        // The array is pinned so that the collector cannot move it during the native call, which
        // reads up to the zero.
        fixed (byte* p = _line) Raylib.DrawTextEx(_text.Fonts.Font, (sbyte*)p, new Vector2(12, 10), 22, TextPainter.Spacing(22), new RColor(255, 255, 255, 255));
    }

    private ref struct Writer
    {
        private readonly Span<byte> _buf;
        private int _at;

        public Writer(Span<byte> buf)
        {
            _buf = buf;
            _at = 0;
        }

        public void Text(ReadOnlySpan<byte> s)
        {
            // Cuts text that does not fit, keeping one byte for the final zero.
            int n = System.Math.Min(s.Length, _buf.Length - 1 - _at);
            s[..n].CopyTo(_buf[_at..]);
            _at += n;
        }

        public void Number(int v)
        {
            // A number that does not fit is left out whole and _at stays put.
            if (v.TryFormat(_buf[_at..^1], out int n, default, System.Globalization.CultureInfo.InvariantCulture)) _at += n;
        }

        public void Number(float v, int decimals)
        {
            if (v.TryFormat(_buf[_at..^1], out int n, decimals == 2 ? "F2" : "F1", System.Globalization.CultureInfo.InvariantCulture)) _at += n;
        }

        /// <summary>
        /// Bytes of a longer line from an earlier frame may follow; the zero hides them.
        /// </summary>
        public void End() => _buf[_at] = 0;
    }
}
