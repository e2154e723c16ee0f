using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>
/// The sprites of one world by name. A few plain shapes are there from the start under the
/// names of their shapes ("RoundedPanel", "Star", "Heart", "Lock", "Gift", "Arrow", ...); the
/// game's content adds its own looks under names of its choosing.
/// </summary>
public sealed class SpriteLibrary : EngineSystem
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    public int Count => _byName.Count;

    protected internal override void OnAttached()
    {
        foreach (var shape in Enum.GetValues<SpriteShape>()) Register(new Sprite(shape.ToString(), shape));
        Register(new Sprite("Star", SpriteShape.Star) { Fill = new Color(1f, 0.82f, 0.2f), Points = 5, Inner = 0.45f });
        Register(new Sprite("Heart", SpriteShape.Heart) { Fill = new Color(0.9f, 0.15f, 0.2f) });
        Register(new Sprite("Gift", SpriteShape.Gift) { Fill = new Color(0.85f, 0.12f, 0.15f), Accent = new Color(1f, 0.85f, 0.3f), Inner = 0.14f });
        Register(new Sprite("Lock", SpriteShape.Lock) { Fill = new Color(0.75f, 0.6f, 0.25f), Accent = new Color(0.6f, 0.6f, 0.65f), Inner = 0.12f });
    }

    /// <summary>Adds or replaces the sprite under its name.</summary>
    public Sprite Register(Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(sprite.Name);
        _byName[sprite.Name] = sprite;
        return sprite;
    }

    /// <summary>The sprite of that exact name, or null.</summary>
    public Sprite? Find(string name) => _byName.TryGetValue(name, out var s) ? s : null;

    /// <summary>Every registered sprite, for galleries.</summary>
    public void GetAll(List<Sprite> results)
    {
        foreach (var s in _byName.Values) results.Add(s);
    }
}
