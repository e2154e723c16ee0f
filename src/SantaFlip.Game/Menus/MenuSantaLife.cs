using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Menus;

/// <summary>Keeps the menu's Santa alive: he idles, and every few seconds he hops.</summary>
public sealed class MenuSantaLife : Behaviour
{
    /// <summary>Seconds between hops.</summary>
    public float HopEvery = 5.5f;

    /// <summary>How long the hop request is held, seconds.</summary>
    public float HopHold = 0.12f;

    // The runner's clips call these on their object; on the menu's Santa they have nothing to do.
    public void Jair1() { }
    public void Jair2() { }
    public void Unslide() { }
    public void UnrotGrav() { }

    private Animator? _animator;
    private float _next;
    private bool _hopping;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        _next = Time.Seconds + HopEvery * 0.5f;
    }

    protected override void OnFrame()
    {
        if (_animator == null) return;
        float now = Time.Seconds;
        if (!_hopping && now >= _next)
        {
            _animator.SetBool("jump", true);
            _hopping = true;
            _next = now + HopHold;
        }
        else if (_hopping && now >= _next)
        {
            _animator.SetBool("jump", false);
            _hopping = false;
            _next = now + HopEvery;
        }
    }
}
