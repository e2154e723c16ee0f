/*
 * Uploads an engine texture the first time Get sees it and returns the cached handle afterwards. A
 * differing version rewrites the pixels of the same GPU texture, so handles given out earlier stay
 * usable until Dispose unloads them.
 */
using ETexture = SantaFlip.Engine.Rendering.Texture;
using RTexture = Raylib_cs.Texture2D;

namespace SantaFlip.Drawing;

/// <summary>GPU copies of the engine's textures, filtered and mipmapped, re-uploaded when their version grows.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private sealed class Entry
    {
        public RTexture Texture;
        public int Version;
    }

    private readonly Dictionary<ETexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public RTexture Get(ETexture t)
    {
        if (_entries.TryGetValue(t, out var e))
        {
            if (e.Version != t.Version)
            {
                e.Version = t.Version;
                fixed (byte* p = t.Rgba) Raylib.UpdateTexture(e.Texture, p);
                // UpdateTexture writes only the full-size level, so the smaller levels are rebuilt
                // or distant surfaces would show the old picture.
                Raylib.GenTextureMipmaps(ref e.Texture);
            }
            return e.Texture;
        }
        RTexture tex;
        fixed (byte* p = t.Rgba)
        {
            // The image merely points at the pinned array and must not be passed to UnloadImage,
            // which would try to free managed memory.
            var img = new Raylib_cs.Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        // Mipmaps come before the filter because raylib falls back from trilinear to bilinear when
        // a texture has none.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, Raylib_cs.TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, t.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        _entries[t] = new Entry { Texture = tex, Version = t.Version };
        return tex;
    }

    public void Dispose()
    {
        foreach (var kv in _entries) Raylib.UnloadTexture(kv.Value.Texture);
        _entries.Clear();
    }
}
