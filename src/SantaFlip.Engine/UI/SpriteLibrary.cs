namespace SantaFlip.Engine.UI;

/// <summary>
/// The sprites of one world by name. Every shape is there from the start in plain white under the
/// name of its shape ("RoundedPanel", "Star", "Arrow", ...); the game's content adds its own
/// looks under names of its choosing.
/// </summary>
public sealed class SpriteLibrary : EngineSystem
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    /// <summary>How many items there are.</summary>
    public int Count => _byName.Count;

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        // Plain white shapes only: coloured looks (gold stars, red gifts) belong to the game's own sprites.
        foreach (var shape in Enum.GetValues<SpriteShape>()) Register(new Sprite(shape.ToString(), shape));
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
