using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// A flip-book on a menu image. The counter advances by the fixed step, not the frame's time, so
/// it runs faster at higher frame rates; it wraps before the last picture, which is never shown.
/// </summary>
public sealed class MenuSpriteAnim : Behaviour
{
    public Sprite[] sprites = Array.Empty<Sprite>();

    /// <summary>Pictures per second of fixed-step time.</summary>
    public float animationSpeed = 10f;

    /// <summary>The picture counter.</summary>
    public float dtime;

    private Image? _image;

    protected override void OnCreate() => _image = GetComponent<Image>();

    protected override void OnAfterFrame()
    {
        if (sprites == null || sprites.Length == 0) return;
        dtime += Time.FixedStep * animationSpeed;
        if (dtime >= sprites.Length - 2) dtime = 0f;
        var pick = sprites[PictureIndex(dtime, sprites.Length)];
        if (_image != null && pick != null) _image.Sprite = pick;
    }

    /// <summary>The picture shown for a counter: the nearest whole number, halves to the even one.</summary>
    internal static int PictureIndex(float counter, int count) => Mathx.Clamp(Mathx.RoundToInt(counter), 0, count - 1);
}
